using System.Numerics;
using RescueWorks.Engine.Audio;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Physics;
using RescueWorks.Engine.Render;
using RescueWorks.Game.Art;
using RescueWorks.Game.Cameras;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Levels;
using RescueWorks.Game.Vehicles.Cutter;
using RescueWorks.Game.Vehicles;

namespace RescueWorks.Game.Missions.SnowMountain;

/// <summary>
/// The snow mountain level: the drivable cutter with its drum, arm and own buttons, and the
/// mountain whose grinding zone completes the level and whose body flattens while it is ground.
/// </summary>
internal sealed class SnowMountainBuilder(SnowMountainGoal goal) : IMissionBuilder
{
    public Pose Goal => goal.CutterSpot;

    public Vector3 AimTarget => Vector3.Zero;

    public bool HasSiren => false;

    public void Build(LevelSite level)
    {
        var (scene, root, lm, hud, parts) = (level.Scene, level.Root, level.Manager, level.Hud, level.Parts);
        var cutter = CutterModel.Build(scene, root.transform, level.Place.Start, drivable: true);
        cutter.Machine.Drive!.controls = hud.Controls[ControlSlot.Driving];
        cutter.Root.AddComponent(new EngineSound { drive = cutter.Machine.Drive, idlePitch = 0.5f });
        parts.PlayerMarker(cutter.Root);
        cutter.Root.AddComponent(new MachineHint { machine = MachineHint.Cutter });
        var crashGuard = parts.CrashGuard(cutter.Root);
        cutter.Root.SetActive(false);
        // every truck variant drives the same cutter here
        for (int v = 0; v < TruckSlot.Variants; v++)
            lm.LevelTrucks[TruckSlot.Driven(v)] = cutter.Root;

        var arm = cutter.Arm.gameObject.AddComponent(new CutterArm { sound = Loop(scene, cutter.Arm, "ArmSound", 0.18f, 1.4f) });
        var drum = cutter.Drum.gameObject.AddComponent(new CutterDrum
        {
            spin = cutter.DrumSpin,
            zone = cutter.DrumZone,
            sound = Loop(scene, cutter.Drum, "DrumSound", 0.3f, 1.9f),
            progressPanel = level.Run.Progressbarpanel,
        });
        var controls = CutterControls.Build(hud.Canvas, drum, arm);
        // the cutter's buttons show exactly while its driving set does
        root.AddComponent(new MirrorActive { source = hud.Controls[ControlSlot.Driving], part = controls });
        root.AddComponent(new MachineInput { contexts = InputContext.Cutter });

        var mountain = SnowMountainModel.Build(root.transform, "GrindMountain", goal.Centre, goal.Radius, goal.Height);
        // nosing up to the mountain while placing the drum is the job, not a crash
        crashGuard.harmless.Add(mountain.Body);
        var grindSound = mountain.GrindSound.AddComponent<AudioSource>();
        grindSound.clip = ProceduralClips.Get(ProceduralSound.EngineHum);
        grindSound.loop = true;
        grindSound.volume = 0.45f;
        grindSound.pitch = 2.4f;
        // the spray leaves the face the cutter works, towards the cutter
        var face = Vector3.Normalize(Flat(goal.CutterSpot.position - goal.Centre));
        mountain.Sparks.transform.position = goal.Centre + face * (goal.Radius - 0.5f) + new Vector3(0f, 1.2f, 0f);
        var sparks = mountain.Sparks.GetComponent<ParticleEmitter>()!;
        sparks.startVelocity = face * 4f + new Vector3(0f, 5f, 0f);
        sparks.spreadAngle = 35f;
        sparks.emissionRate = new FloatRange(140f, 180f);
        sparks.startSize = new FloatRange(0.3f, 0.6f);
        sparks.gravityModifier = 1f;
        sparks.lifetime = new FloatRange(0.8f, 1.4f);
        sparks.startColor = new Color(0.85f, 0.95f, 1f, 1f);
        sparks.endColor = new Color(1f, 1f, 1f, 0f);

        var grinding = mountain.GrindZone.AddComponent(new snoww { MountainCollideSound = mountain.GrindSound, spark = mountain.Sparks });
        // while the drum grinds, a view from beside the cab shows the drum and the face it cuts
        var bite = goal.Centre + face * goal.Radius + new Vector3(0f, 1.2f, 0f);
        var body = mountain.Body.GetComponent<Collider>();
        root.AddComponent(new MirrorActive { source = mountain.GrindSound, part = WorkView(scene, root.transform, cutter, bite, body) });
        mountain.Root.AddComponent(new MountainWear { body = mountain.Body.transform, grinding = grinding });

        lm.Cones = parts.Cones(root.transform, goal.CutterSpot);
        lm.EndCamera = parts.EndCamera(root.transform, goal.Centre);
    }

    private static GameObject WorkView(Scene scene, Transform parent, CutterHandle cutter, Vector3 face, Collider? mountain)
    {
        // from beside the cab, outside the mountain, looking at the drum where it bites into the face
        var go = new GameObject(scene, "CutterWorkCamera", parent);
        go.AddComponent<Camera>().depth = 1.5f;
        var view = go.AddComponent(new WorkCamera
        {
            pivot = cutter.Root.transform,
            tool = cutter.Drum,
            faceWork = false,
            stickOrbits = true,
            sideAngle = -40f,
            pitch = 28f,
            minDistance = 9f,
            behindPivot = 3f,
            targets = () => [face],
        });
        if (mountain is not null)
            view.keepOutOf.Add(mountain);
        go.SetActive(false);
        return go;
    }

    private static GameObject Loop(Scene scene, Transform parent, string name, float volume, float pitch)
    {
        var go = new GameObject(scene, name, parent);
        var source = go.AddComponent<AudioSource>();
        source.clip = ProceduralClips.Get(ProceduralSound.EngineHum);
        source.loop = true;
        source.volume = volume;
        source.pitch = pitch;
        go.SetActive(false);
        return go;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
