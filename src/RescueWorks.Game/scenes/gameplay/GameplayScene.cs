/*
 * Assembles the gameplay scene in one pass, passing a single GameController through the steps. The
 * controller is created first as a plain object, so the HUD can bind its buttons to it and the
 * later steps can fill its fields with cameras, sounds, traffic, weather and levels. It is
 * attached to its GameObject and activated at the very end, when those references are in place.
 * The world comes before everything that reads positions from it, and the HUD before the minimap
 * tracker, the recover button and the levels.
 */
using System.Numerics;
using RescueWorks.Engine.Audio;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;
using RescueWorks.Engine.Render;
using RescueWorks.Game.Ambient;
using RescueWorks.Game.Art;
using RescueWorks.Game.Cameras;
using RescueWorks.Game.Hud;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Levels;
using RescueWorks.Game.Menu;
using RescueWorks.Game.Missions;
using RescueWorks.Game.Vehicles;

namespace RescueWorks.Game.Scenes.Gameplay;

/// <summary>
/// The gameplay scene (build index 1): the world, the run controller with its HUD, and every
/// level's intro and playable roots, all built inactive but the controller, which picks one.
/// </summary>
public static class GameplayScene
{
    public static void Build(Scene scene)
    {
        SoundSetting.Apply(scene.Runtime);
        var world = WorldBuilder.Build(scene);

        // Stays inactive until the last line of Build, so the controller does not start running on
        // half-filled fields.
        var controllerObject = new GameObject(scene, "GameController");
        controllerObject.SetActive(false);
        var gc = new GameController();
        var hud = HudBuilder.Build(scene, gc);
        Fill(gc, hud);

        var overview = new GameObject(scene, "OverviewCamera");
        // Looks down at the city from 120 up and 160 back along Z. Its depth of -10 ranks below
        // the driving camera's 1.
        overview.transform.position = world.City.Centre + new Vector3(0f, 120f, -160f);
        overview.transform.LookAt(world.City.Centre, Vector3.UnitY);
        overview.AddComponent<Camera>().depth = -10f;
        gc.OverviewCamera = overview;

        var driving = new GameObject(scene, "DrivingCamera");
        driving.SetActive(false);
        driving.AddComponent<Camera>().depth = 1f;
        // This one FollowCamera is shared by the camera rigs, the vehicle tracker and the recovery
        // component, so its settings affect them all.
        var follow = driving.AddComponent<FollowCamera>();
        follow.distance = 11f;
        follow.height = 5f;
        follow.lookAhead = 6f;
        gc.DrivingCamera = driving;
        CameraRigs.Build(scene, driving, follow);
        var tracker = new GameObject(scene, "PresentVehicleTracker").AddComponent<TrackPresentVehicle>();
        tracker.followCamera = follow;
        // The HUD panel holding the map is inactive at this point, so the search has to include
        // inactive objects.
        tracker.minimap = hud.Map.GetComponentInChildren<MinimapView>(includeInactive: true);
        var recovery = new GameObject(scene, "VehicleRecovery").AddComponent<VehicleRecovery>();
        recovery.followCamera = follow;
        RecoverButton.Build(hud.Panels[PanelSlot.Hud], recovery);

        gc.trafficSound = Sound(scene, "TrafficSound", ProceduralSound.EngineHum, 0.15f, 0.6f);
        gc.policeSound = Sound(scene, "PoliceSound", ProceduralSound.Siren, 0.35f, 1f);
        // Creates two inactive switch objects for each of three slots, one for each of the
        // controller's two light arrays.
        for (int k = 0; k < 3; k++)
        {
            gc.PoliceLight[k] = Switch(scene, $"PoliceLightSwitch{k}");
            gc.PoliceLight1[k] = Switch(scene, $"PoliceLightSwitchB{k}");
        }
        // Each slot gets a group object, even those that receive no traffic here; groups 0 and 2
        // are populated below and must exist by then.
        for (int i = 0; i < gc.vehicle_on.Length; i++)
            gc.vehicle_on[i] = new GameObject(scene, $"VehicleGroup{i}");
        // city traffic keeps to the outer ring, highway traffic to its own lanes, clear of the levels' routes
        TrafficBuilder.Populate(scene, gc.vehicle_on[0]!.transform, world.City.TrafficLoops[1], 6, 9f, 0);
        TrafficBuilder.Populate(scene, gc.vehicle_on[2]!.transform, world.Highway.TrafficLoops[0], 6, 14f, 3);
        BuildWeather(scene, gc);
        AmbientBuilder.Build(scene, world);

        // Runs after the controller has its HUD, cameras, sounds and weather, because the builder
        // is handed that same controller for every level.
        var builder = new LevelBuilder(scene, world, gc, hud);
        foreach (var level in LevelTable.All)
            builder.Build(level);

        // Attach first, then activate: this is the step that brings the finished controller to
        // life.
        controllerObject.AddComponent(gc);
        controllerObject.SetActive(true);
    }

    /// <summary>
    /// Copies HUD references and the level table into the controller. Array positions carry meaning
    /// here, so the order set in HudBuilder must match what the controller expects.
    /// </summary>
    private static void Fill(GameController gc, HudParts hud)
    {
        // The controller's own array is filled in place, so it needs at least as many slots as the
        // HUD has panels.
        for (int i = 0; i < hud.Panels.Length; i++)
            gc.Panels[i] = hud.Panels[i];
        gc.Controls = hud.Controls.Select(c => (GameObject?)c).ToArray();
        // Sized from the control sets plus four: the HUD's seven sets give eleven slots, all null
        // for now.
        gc.Loadedpanels = new GameObject?[gc.Controls.Length + 4];
        gc.Controlexaswitch = hud.ControlSwitch;
        gc.Controlexaswitchbtn = hud.ControlSwitchButton.gameObject;
        gc.Controlexaswitchimg = [.. hud.ControlSwitchLooks];
        gc.Skipbtn = hud.Skip;
        gc.Map = hud.Map;
        gc.Loading = hud.LoadingHud;
        gc.Progressbarpanel = hud.ProgressPanel;
        gc.Progressbar = hud.Progress;
        gc.TimeTxt = hud.Time;
        gc.Collissionbar = hud.CollisionBar;
        gc.Collissiontxt = hud.CollisionText;
        gc.Objectivetxt = hud.Objective;
        gc.Helptxt = hud.Help;
        gc.Cashtext[0] = hud.Cash[0];
        gc.Cashtext[1] = hud.Cash[1];
        gc.soundon = hud.SirenOn;
        gc.soundoff = hud.SirenOff;
        gc.AllLevelsDone = hud.AllLevelsDone;
        // Both arrays are addressed by level.Index, not by table position, so an index must fit
        // their length, and a duplicate would overwrite the earlier level's time limit and
        // objective.
        foreach (var level in LevelTable.All)
        {
            gc.Leveltime[level.Index] = level.TimeLimit;
            gc.Objectivelevels[level.Index] = level.Objective;
        }
    }

    /// <summary>
    /// Returns a looping source on an inactive object; the caller's holder decides when to activate
    /// it.
    /// </summary>
    private static GameObject Sound(Scene scene, string name, ProceduralSound kind, float volume, float pitch)
    {
        var go = new GameObject(scene, name);
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.clip = ProceduralClips.Get(kind);
        source.loop = true;
        source.volume = volume;
        source.pitch = pitch;
        return go;
    }

    /// <summary>
    /// An empty object that carries nothing but its active flag, off to begin with.
    /// </summary>
    private static GameObject Switch(Scene scene, string name)
    {
        var go = new GameObject(scene, name);
        go.SetActive(false);
        return go;
    }

    private static void BuildWeather(Scene scene, GameController gc)
    {
        // These three queries run later, when Weather copies them into a set. They are
        // independent, so a rainy level in the construction district is listed for both rain and
        // dust.
        var rainLevels = LevelTable.All.Where(l => l.Rain).Select(l => l.Index);
        var snowLevels = LevelTable.All.Where(l => l.District == District.SnowValley).Select(l => l.Index);
        var dustLevels = LevelTable.All.Where(l => l.District == District.Construction).Select(l => l.Index);
        // At 14 units a second for 1.2 seconds a drop falls about 16.8 units, a little less than
        // the 18 by which the effect rides above the vehicle.
        gc.Weather[0] = Weather(scene, "Rain", rainLevels, e =>
        {
            e.startVelocity = new Vector3(0.5f, -14f, 0f);
            e.startColor = new Color(0.7f, 0.8f, 1f, 0.55f);
            e.endColor = new Color(0.7f, 0.8f, 1f, 0.4f);
            e.startSize = new FloatRange(0.06f, 0.09f);
            e.emissionRate = new FloatRange(500f, 600f);
            e.lifetime = new FloatRange(1.2f);
        });
        gc.Weather[1] = Weather(scene, "Snowfall", snowLevels, e =>
        {
            e.startVelocity = new Vector3(0.4f, -1.6f, 0f);
            e.spreadAngle = 25f;
            e.startColor = Color.white.WithAlpha(0.9f);
            e.endColor = Color.white.WithAlpha(0.6f);
            e.startSize = new FloatRange(0.12f, 0.22f);
            e.emissionRate = new FloatRange(160f, 200f);
            e.lifetime = new FloatRange(6f);
        });
        // Dust grows while its end colour fades to zero alpha, so a particle thins out instead of
        // vanishing at once.
        gc.Weather[2] = Weather(scene, "Dust", dustLevels, e =>
        {
            e.startVelocity = new Vector3(1.5f, 0.3f, 0f);
            e.spreadAngle = 40f;
            e.startColor = new Color(0.75f, 0.65f, 0.5f, 0.25f);
            e.endColor = new Color(0.75f, 0.65f, 0.5f, 0f);
            e.startSize = new FloatRange(1.5f, 3f);
            e.sizeGrowth = 0.6f;
            e.emissionRate = new FloatRange(20f, 30f);
            e.lifetime = new FloatRange(4f);
        });
    }

    /// <summary>
    /// Builds two nested objects, both inactive. The root carries LevelWeather with the level set,
    /// and the child carries the particles, so the effect can be switched without disabling the
    /// component that refers to it.
    /// </summary>
    private static GameObject Weather(Scene scene, string name, IEnumerable<int> levels, Action<ParticleEmitter> look)
    {
        var root = new GameObject(scene, name);
        root.SetActive(false);
        var effect = new GameObject(scene, name + "Effect", root.transform);
        effect.SetActive(false);
        var emitter = effect.AddComponent<ParticleEmitter>();
        emitter.emitRadius = 30f;
        // Snow needs the most room: up to 200 particles a second living 6 seconds is about 1200 at
        // once, under this cap. Raise the cap along with a rate or lifetime that goes beyond it.
        emitter.maxParticles = 1500;
        // Runs after the shared defaults, so a weather kind can override the radius and the cap as
        // well.
        look(emitter);
        // the effect rides above whatever the player drives
        effect.AddComponent(new FollowPresentVehicle { offset = new Vector3(0f, 18f, 6f) });
        var weather = root.AddComponent<LevelWeather>();
        weather.effect = effect;
        weather.levels.UnionWith(levels);
        return root;
    }
}
