using System.Numerics;
using RescueWorks.Engine.Audio;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;
using RescueWorks.Game.Ambient;
using RescueWorks.Game.Art;
using RescueWorks.Game.Hud;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Levels;
using RescueWorks.Game.Missions.Pickups;
using RescueWorks.Game.Vehicles;

namespace RescueWorks.Game.Missions;

/// <summary>The pieces several mission families put into a level: cones, cameras, markers, lights.</summary>
internal sealed class LevelParts
{
    private readonly Scene _scene;
    private readonly GameController _gc;

    public LevelParts(Scene scene, GameController gc)
    {
        _scene = scene;
        _gc = gc;
    }

    /// <summary>The player's vehicle on the minimap: an arrow that turns with it.</summary>
    public void PlayerMarker(GameObject vehicle)
    {
        var marker = vehicle.AddComponent<MinimapMarker>();
        marker.icon = MinimapIcon.Arrow;
        marker.color = Color.white;
        marker.rotateWithObject = true;
        marker.size = 1.6f;
        vehicle.AddComponent(new PlayerMarkerSwitch { marker = marker });
    }

    /// <summary>
    /// The crash guard every vehicle the player drives carries: its crashes show on the HUD, the third fails
    /// the level. Goes on the vehicle's root, the object with its body.
    /// </summary>
    public VehicleCollision CrashGuard(GameObject vehicle)
    {
        var bang = vehicle.AddComponent<AudioSource>();
        bang.clip = ProceduralClips.Get(ProceduralSound.Crash);
        bang.playOnAwake = false;
        bang.volume = 0.8f;
        var grind = vehicle.AddComponent<AudioSource>();
        grind.clip = ProceduralClips.Get(ProceduralSound.Scrape);
        grind.playOnAwake = false;
        grind.loop = true;
        grind.volume = 0.5f;
        return vehicle.AddComponent(new VehicleCollision { crashSound = bang, scrapeSound = grind, sparks = ScrapeSparks(vehicle) });
    }

    // hot, quick and falling: what metal on stone throws
    private static ParticleEmitter ScrapeSparks(GameObject vehicle)
    {
        var holder = new GameObject(vehicle.Scene, "ScrapeSparks", vehicle.transform);
        var sparks = holder.AddComponent<ParticleEmitter>();
        sparks.emissionRate = new FloatRange(120f, 180f);
        sparks.lifetime = new FloatRange(0.5f, 1f);
        sparks.startSize = new FloatRange(0.35f, 0.6f);
        sparks.sizeGrowth = -0.4f;
        // streaming back along the side, where the chase camera sees them past the body
        sparks.startVelocity = new Vector3(0f, 2.5f, -9f);
        sparks.speedScale = new FloatRange(0.9f, 1.5f);
        sparks.spreadAngle = 35f;
        sparks.emitRadius = 0.15f;
        sparks.gravityModifier = 1f;
        sparks.startColor = new Color(1f, 0.85f, 0.35f, 1f);
        sparks.endColor = new Color(1f, 0.35f, 0.05f, 0f);
        sparks.additive = true;
        sparks.maxParticles = 160;
        sparks.emitting = false;
        return sparks;
    }

    /// <summary>A level's coins and diamonds, laid where its trail says.</summary>
    public void Pickups(Transform parent, CoinTrailGoal trail)
    {
        var holder = new GameObject(_scene, "Pickups", parent);
        foreach (var at in trail.Coins)
            PickupModel.Coin(_scene, holder.transform, at);
        foreach (var at in trail.Gems)
            PickupModel.Diamond(_scene, holder.transform, at);
    }

    public void Spray(GameObject jet)
    {
        var source = jet.AddComponent<AudioSource>();
        source.clip = ProceduralClips.Get(ProceduralSound.WaterSpray);
        source.loop = true;
        source.volume = 0.4f;
    }

    public void Lights(GameObject vehicle, GameObject bar, GameObject bar1, int variant)
    {
        vehicle.AddComponent(new MirrorActive { source = _gc.PoliceLight[variant], part = bar });
        vehicle.AddComponent(new MirrorActive { source = _gc.PoliceLight1[variant], part = bar1 });
    }

    public GameObject Cones(Transform parent, Pose around)
    {
        var cones = new GameObject(_scene, "Cones", parent);
        TrafficCone.Line(cones.transform, around.Local(-2.8f, 0f, -6f), around.Local(-2.8f, 0f, 6f), 4);
        TrafficCone.Line(cones.transform, around.Local(2.8f, 0f, -6f), around.Local(2.8f, 0f, 6f), 4);
        cones.SetActive(false);
        return cones;
    }

    /// <summary>
    /// Binds a mission controller's start to the objective panel's start button. Every level
    /// shares the one button, so only the controller of the level being played answers it.
    /// </summary>
    public static void BindStart(HudParts hud, Behaviour controller, Action startGame) =>
        hud.StartButton.OnClick += () =>
        {
            if (controller is { IsDestroyed: false, gameObject.activeInHierarchy: true })
                startGame();
        };

    public GameObject EndCamera(Transform parent, Vector3 focus)
    {
        var end = new GameObject(_scene, "EndCamera", parent);
        end.transform.position = focus + new Vector3(-14f, 10f, -14f);
        end.transform.LookAt(focus, Vector3.UnitY);
        end.AddComponent<Camera>().depth = 4f;
        end.SetActive(false);
        return end;
    }
}
