/*
 * Builds a gameplay scene in code for the level-run tests and brings it to the point where a test
 * can begin. The constructor fills the preferences, registers a bare menu as scene 0 and Build as
 * scene 1, loads scene 1 and steps one frame. Build makes the controller and its objects and calls
 * BuildLevel for each level; Gc, Managers, Parking and FireZone are set on the way. StartPlaying
 * then carries the scene through intro and objective into play.
 */
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Physics;
using RescueWorks.Engine.Prefs;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.Ambient;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Missions.FireRescue;
using RescueWorks.Game.Missions;
using RescueWorks.Tests;

namespace RescueWorks.Game.Tests.LevelRun;

/// <summary>
/// A small gameplay scene: the run controller with every panel and control set as plain
/// objects, and a fire-level controller under each level root.
/// </summary>
internal sealed class LevelFixture : SceneFixture
{
    /// <summary>
    /// The level and any extra preferences are written before the runtime exists, so they are in
    /// place when the scene is built. The level is not checked, which lets tests start one out of
    /// range.
    /// </summary>
    public LevelFixture(int level = 0, Action<IPreferenceStore>? prefs = null, int seed = 3, bool menuRegistered = true)
        : base(new Runtime(NewPrefs(level, prefs), seed))
    {
        // Going back to the menu loads index 0, so a scene has to be registered there even though
        // it holds a single empty object.
        Runtime.Scenes.Register(0, s => _ = new GameObject(s, "menu"));
        Runtime.Scenes.Register(1, Build);
        Runtime.Load(1);
        // the controller's first run is the next frame's Start
        Step();
    }

    public MemoryPreferenceStore Prefs => (MemoryPreferenceStore)Runtime.Prefs;
    public GameController Gc { get; private set; } = null!;
    public LevelManager1[] Managers { get; } = new LevelManager1[PrefKeys.LevelCount];
    /// <summary>
    /// Throws when LevelNo lies outside the array, so it suits tests that play an existing level.
    /// </summary>
    public LevelManager1 Lm => Managers[Gc.LevelNo];
    /// <summary>
    /// Belongs to the selected level, as FireZone does; both stay null when that level is out of
    /// range.
    /// </summary>
    public TriggerScript1 Parking { get; private set; } = null!;
    public TriggerScript1 FireZone { get; private set; } = null!;

    public float Time => (float)Runtime.Time.time;

    /// <summary>A solid collider on a tagged object, as a zone would see it.</summary>
    public Collider Other(string tag) => new GameObject(Scene, tag) { tag = tag }.AddComponent<BoxCollider>();

    /// <summary>Intro over, objective shown, start pressed: the level is playing.</summary>
    public void StartPlaying()
    {
        // The 20 s limit is well above the longest intro in the tests, about 8.3 s. StartGame
        // comes after the objective, which has frozen the time scale.
        RunUntil(() => Gc.Panels[PanelSlot.Objective]!.activeSelf, 20f);
        Gc.StartGame();
        // Loaddelay lands after this frame's Update; the countdown shows from the next
        Step();
        Step();
    }

    private static MemoryPreferenceStore NewPrefs(int level, Action<IPreferenceStore>? prefs)
    {
        var store = new MemoryPreferenceStore();
        // Set before the callback runs, so the callback may also replace the selected level.
        store.SetInt(PrefKeys.LevelSelected, level);
        prefs?.Invoke(store);
        return store;
    }

    private GameObject Obj(Scene s, string name, bool active = true, Transform? parent = null)
    {
        var go = new GameObject(s, name, parent);
        go.SetActive(active);
        return go;
    }

    private void Build(Scene s)
    {
        var root = new GameObject(s, "GameController");
        // Kept inactive while the fields are filled, because an active object could start the
        // controller on missing panels. It is switched on as the last step.
        root.SetActive(false);
        var gc = new GameController();
        for (int i = 0; i < gc.Controls.Length; i++) gc.Controls[i] = Obj(s, $"Controls{i}", false);
        for (int i = 0; i < gc.Panels.Length; i++) gc.Panels[i] = Obj(s, $"Panel{i}", false);
        gc.Loadedpanels = new GameObject?[gc.Controls.Length + 4];
        gc.Map = Obj(s, "Map");
        gc.Loading = Obj(s, "LoadingHud", false);
        gc.Progressbarpanel = Obj(s, "Progressbarpanel", false);
        gc.Progressbar = Obj(s, "Progressbar").AddComponent<Slider>();
        gc.Skipbtn = Obj(s, "Skip", false);
        gc.DrivingCamera = Obj(s, "DrivingCamera", false);
        gc.Collissionbar = Obj(s, "Collissionbar", false);
        gc.trafficSound = Obj(s, "traffic", false);
        gc.policeSound = Obj(s, "siren", false);
        gc.soundon = Obj(s, "soundon", false);
        gc.soundoff = Obj(s, "soundoff", false);
        gc.AllLevelsDone = Obj(s, "AllLevelsDone", false);
        for (int i = 0; i < 3; i++)
        {
            gc.PoliceLight[i] = Obj(s, $"PoliceLight{i}", false);
            gc.PoliceLight1[i] = Obj(s, $"PoliceLightB{i}", false);
            gc.Weather[i] = Obj(s, $"Weather{i}", false);
        }
        // Entries 0, 2 and 4 start on, 1 and 3 off, so a test can tell a switch from an entry left
        // alone. Level 0 ends with 0 and 1 on: 1 was switched on, 2 and 4 off.
        for (int i = 0; i < gc.vehicle_on.Length; i++) gc.vehicle_on[i] = Obj(s, $"vehicle_on{i}", i % 2 == 0);
        gc.TimeTxt = Obj(s, "Time").AddComponent<Text>();
        gc.Objectivetxt = Obj(s, "Objective").AddComponent<Text>();
        gc.Helptxt = Obj(s, "Help").AddComponent<Text>();
        gc.Cashtext[0] = Obj(s, "Reward").AddComponent<Text>();
        gc.Cashtext[1] = Obj(s, "Balance").AddComponent<Text>();
        for (int i = 0; i < PrefKeys.LevelCount; i++)
        {
            gc.Leveltime[i] = 60;
            gc.Objectivelevels[i] = $"objective {i}";
            gc.StartScene[i] = Obj(s, $"Intro{i}", false);
            _ = new GameObject(s, "IntroCam", gc.StartScene[i]!.transform) { tag = "Startcamera" };
            // Level roots start off, so the managers below them wait until the run controller
            // switches a level on.
            gc.Levels[i] = Obj(s, $"Level{i}", false);
            Managers[i] = BuildLevel(s, gc, gc.Levels[i]!, i);
        }
        for (int k = 0; k < CannonPart.Count; k++)
        {
            gc.truckControl[k] = Obj(s, $"tc{k}");
            gc.truckControl2[k] = Obj(s, $"tcb{k}");
            gc.truckControl3[k] = Obj(s, $"tcc{k}");
        }
        Gc = root.AddComponent(gc);
        root.SetActive(true);
    }

    private LevelManager1 BuildLevel(Scene s, GameController gc, GameObject levelRoot, int level)
    {
        var lmObject = Obj(s, "LevelManager1", true, levelRoot.transform);
        Obj(s, "Walkers", true, lmObject.transform);
        Obj(s, "ObjectiveExtra", false, lmObject.transform);
        var lm = new LevelManager1();
        var bodies = Obj(s, "Bodies", true, levelRoot.transform);
        Obj(s, "Body0", false, bodies.transform);
        Obj(s, "Body1", false, bodies.transform);
        lm.LevelTrucks[TruckSlot.Bodies] = bodies;
        lm.LevelTrucks[TruckSlot.Start] = Obj(s, "StartPose", true, levelRoot.transform);
        lm.LevelTrucks[TruckSlot.Start]!.transform.position = new System.Numerics.Vector3(5, 0, 7);
        for (int v = 0; v < 3; v++)
        {
            lm.LevelTrucks[TruckSlot.Parked(v)] = Obj(s, $"Parked{v}", false, levelRoot.transform);
            lm.LevelTrucks[TruckSlot.Driven(v)] = Obj(s, $"Driven{v}", v == 0, levelRoot.transform);
            // The particles stay active inside an inactive parent, so switching the jet object is
            // enough to show or hide them.
            var jet = Obj(s, $"Jet{v}", false, levelRoot.transform);
            Obj(s, "JetParticles", true, jet.transform).AddComponent<Engine.Render.ParticleEmitter>();
            lm.Waterfall[v] = jet;
        }
        lm.Cones = Obj(s, "Cones", false, levelRoot.transform);
        lm.Loading = Obj(s, "Hold", false, levelRoot.transform).AddComponent<Image>();
        lm.Reachpos[0] = Obj(s, "Reach", true, levelRoot.transform);
        lm.Reachpos[0]!.AddComponent<Engine.Render.MinimapMarker>().enabled = false;
        lm.fireCamera = Obj(s, "FireCam", false, levelRoot.transform);
        lm.WaterButton = Obj(s, "WaterButton", false, levelRoot.transform);
        lm.fire = Obj(s, "Fire", true, levelRoot.transform);
        lm.fire.AddComponent<Engine.Render.ParticleEmitter>();
        lm.EndCamera = Obj(s, "EndCam", false, levelRoot.transform);
        lmObject.AddComponent(lm);
        var parking = Obj(s, "ParkingZone", true, levelRoot.transform).AddComponent<TriggerScript1>();
        // Sits under the fire, so it leaves the active hierarchy with it, while the parking zone
        // hangs on the level root.
        var fireZone = Obj(s, "FireZone", true, lm.fire.transform).AddComponent<TriggerScript1>();
        if (level == Prefs.GetInt(PrefKeys.LevelSelected, 0))
        {
            Parking = parking;
            FireZone = fireZone;
        }
        return lm;
    }
}
