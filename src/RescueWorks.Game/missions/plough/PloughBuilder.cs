using System.Numerics;
using RescueWorks.Engine.Audio;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;
using RescueWorks.Game.Art;
using RescueWorks.Game.Cameras;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Levels;
using RescueWorks.Game.Vehicles.FireTruck;
using RescueWorks.Game.Vehicles.Plough;
using RescueWorks.Game.Vehicles;

namespace RescueWorks.Game.Missions.Plough;

/// <summary>
/// The plough level: the drivable plough truck, the snow block it pushes, the spot that counts the
/// block, the storm and start camera of its own intro, all run by <see cref="LevelManager8"/>.
/// </summary>
internal sealed class PloughBuilder(PloughBlockGoal goal) : IMissionBuilder
{
    /// <summary>Sides of the box in the middle of the spot that the block has to reach.</summary>
    public const float SpotZoneSize = 3f;

    /// <summary>How near the block has to be to the spot before the work view holds both.</summary>
    private const float SpotInView = 30f;

    public Pose Goal => goal.Spot;

    public Vector3 AimTarget => Vector3.Zero;

    public bool UsesLevelManager1 => false;

    public bool HasSiren => false;

    public void Build(LevelSite level)
    {
        var (scene, root, hud) = (level.Scene, level.Root, level.Hud);
        var start = level.Place.Start;
        var plough = PloughTruckModel.Build(scene, root.transform, start, drivable: true);
        plough.Root.tag = FireTruckModel.PlayerTag;
        plough.Machine.Drive!.controls = hud.Controls[ControlSlot.OtherVehicles];
        plough.Root.AddComponent(new EngineSound { drive = plough.Machine.Drive, idlePitch = 0.5f });
        level.Parts.PlayerMarker(plough.Root);
        plough.Root.AddComponent(new MachineHint { machine = MachineHint.Plough });
        // the plough drives on its controller's set; the run's own would lie over it, twice the same pedals
        root.AddComponent(new ExclusiveControls
        {
            shown = hud.Controls[ControlSlot.OtherVehicles],
            others = [hud.Controls[ControlSlot.Driving]],
        });

        var block = SnowBlockModel.Build(root.transform, "SnowBlock", goal.Block);
        var scrape = block.Block.AddComponent<AudioSource>();
        scrape.clip = ProceduralClips.Get(ProceduralSound.WaterSpray);
        scrape.loop = true;
        scrape.playOnAwake = false;
        scrape.pitch = 0.45f;
        block.Block.AddComponent(new SlideSound { body = block.Body, source = scrape });
        // pushing the block is the job, not a crash
        level.Parts.CrashGuard(plough.Root).harmless.Add(block.Block);

        var marker = level.Manager.Reachpos[0]!;
        var spot = Shapes.TriggerBox(marker.transform, "SnowSpot", new Vector3(0f, SpotZoneSize / 2f, 0f), new Vector3(SpotZoneSize, SpotZoneSize, SpotZoneSize));
        spot.tag = "Gamecomplete";
        spot.AddComponent<TriggerScript8>();

        // the guide arrow over the plough points at the spot once the controller names the plough
        if (level.Manager.LevelTrucks[TruckSlot.Bodies] is { transform.childCount: > 0 } guides)
            guides.transform.GetChild(0).gameObject.SetActive(true);

        // straight behind the blade and above it, so the block sits in the middle of the screen and
        // the marked spot comes into view ahead once the block nears it
        var playCamera = new GameObject(scene, "PloughCamera", root.transform);
        playCamera.AddComponent<Camera>().depth = 1f;
        var blockBody = block.Block.transform;
        var spotAt = marker.transform;
        playCamera.AddComponent(new WorkCamera
        {
            pivot = plough.Root.transform,
            tool = plough.Blade,
            faceWork = false,
            stickOrbits = true,
            pitch = 46f,
            minDistance = 11f,
            behindPivot = 8f,
            targets = () => Vector3.Distance(blockBody.position, spotAt.position) < SpotInView
                ? [blockBody.position, spotAt.position]
                : [blockBody.position],
        });

        var lmObject = new GameObject(scene, "LevelManager8", root.transform);
        var lm = new LevelManager8
        {
            Loading = hud.Hold,
            StartCamera = StartCamera(scene, root.transform, start, goal.Block),
            Storm = Storm(scene, root.transform, goal.Block),
        };
        lm.LevelTrucks[0] = plough.Root;
        lm.LevelTrucks[1] = level.Manager.LevelTrucks[TruckSlot.Start];
        lm.Reachpos[0] = marker;
        lmObject.AddComponent(lm);

        // the HUD's buttons serve every level: only this level's live controller answers them
        hud.StartButton.OnClick += () =>
        {
            if (IsLive(lm))
                lm.StartGame();
        };
        hud.SkipButton.OnClick += () =>
        {
            if (IsLive(lm))
                lm.startwait();
        };
    }

    private static bool IsLive(LevelManager8 lm) => LevelManager8._inst == lm && lm.isActiveAndEnabled;

    private static GameObject StartCamera(Scene scene, Transform parent, Pose start, Vector3 block)
    {
        var go = new GameObject(scene, "PloughStartCamera", parent);
        go.transform.position = start.Local(-14f, 7f, -6f);
        go.transform.LookAt(Vector3.Lerp(start.position, block, 0.5f) + new Vector3(0f, 1.5f, 0f), Vector3.UnitY);
        go.AddComponent<Camera>().depth = 3f;
        go.SetActive(false);
        return go;
    }

    private static GameObject Storm(Scene scene, Transform parent, Vector3 around)
    {
        var go = new GameObject(scene, "Storm", parent);
        go.transform.position = around + new Vector3(-6f, 14f, -8f);
        var e = go.AddComponent<ParticleEmitter>();
        e.emitRadius = 22f;
        e.maxParticles = 2500;
        e.startVelocity = new Vector3(5f, -4f, 1f);
        e.spreadAngle = 30f;
        e.startColor = Color.white.WithAlpha(0.95f);
        e.endColor = Color.white.WithAlpha(0.5f);
        e.startSize = new FloatRange(0.15f, 0.3f);
        e.emissionRate = new FloatRange(500f, 600f);
        e.lifetime = new FloatRange(4f);
        return go;
    }
}
