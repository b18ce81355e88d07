using System.Numerics;
using RescueWorks.Engine.Audio;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;
using RescueWorks.Game.Art;
using RescueWorks.Game.Cameras;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Vehicles.Excavator;
using RescueWorks.Game.Vehicles;

namespace RescueWorks.Game.Missions;

/// <summary>
/// An excavator whose arm the player works: the four joints on its nodes sharing one working
/// sound, and the arm camera, which shows while the arm's joysticks do.
/// </summary>
internal sealed record WorkExcavator(ExcavatorHandle Machine, BucketRotation Bucket, GameObject ArmCamera, WorkCamera View, GameObject Sound)
{
    public GameObject Root => Machine.Root;

    /// <param name="drivingSet">The control set the machine drives with.</param>
    public static WorkExcavator Build(LevelSite site, Transform parent, Pose pose, GameObject drivingSet)
    {
        var scene = site.Scene;
        var machine = ExcavatorModel.Build(scene, parent, pose, drivable: true);
        machine.Drive!.controls = drivingSet;
        machine.Root.AddComponent(new EngineSound { drive = machine.Drive, idlePitch = 0.45f });
        site.Parts.PlayerMarker(machine.Root);
        site.Parts.CrashGuard(machine.Root);
        machine.Root.AddComponent(new MachineHint { machine = MachineHint.Excavator });

        var sound = new GameObject(scene, "ExcavatorSound", machine.Root.transform);
        var source = sound.AddComponent<AudioSource>();
        source.clip = ProceduralClips.Get(ProceduralSound.EngineHum);
        source.loop = true;
        source.volume = 0.35f;
        source.pitch = 1.6f;
        sound.SetActive(false);

        // a heaped load: it shows over the bucket's rim from the cab as well as from the side
        machine.BucketLoad.transform.localPosition = new Vector3(0f, -0.22f, 0.4f);
        machine.BucketLoad.transform.localScale = new Vector3(1.05f, 0.8f, 0.85f);

        machine.Cab.gameObject.AddComponent(new CabRotation { ExcavatorSound = sound });
        machine.Boom.gameObject.AddComponent(new BoomRotation { ExcavatorSound = sound });
        machine.Dipper.gameObject.AddComponent(new dipperRotation { ExcavatorSound = sound });
        var bucket = machine.Bucket.gameObject.AddComponent(new BucketRotation { ExcavatorSound = sound });

        // it frames the bucket and what it works from behind the cab and swings with the slew; each
        // level says what the work is through the camera's targets
        var armCamera = new GameObject(scene, "ArmCamera", parent);
        armCamera.AddComponent<Camera>().depth = 2.5f;
        var view = armCamera.AddComponent(new WorkCamera { pivot = machine.Cab, machine = machine.Root.transform, tool = machine.Bucket });
        armCamera.SetActive(false);
        var arm = site.Hud.Controls[ControlSlot.ArmJoysticks];
        machine.Root.AddComponent(new MirrorActive { source = arm, part = armCamera });
        return new WorkExcavator(machine, bucket, armCamera, view, sound);
    }

    /// <summary>
    /// What the work camera frames beside the bucket: <paramref name="pick"/> while the bucket is
    /// empty, <paramref name="drop"/> while <paramref name="loaded"/> says it carries something.
    /// </summary>
    public void Frames(Func<bool> loaded, Func<Vector3?> pick, Func<Vector3?> drop) =>
        View.targets = () => (loaded() ? drop() : pick()) is { } at ? [at] : [];

    /// <summary>The HUD's line on what the bucket holds and how many of <paramref name="needed"/> loads are in.</summary>
    public void ShowsLoad(LevelSite site, Func<bool> loaded, Func<int> delivered, int needed, string unit = "LOADS")
    {
        var label = site.Hud.Canvas.GetComponentsInChildren<Engine.Ui.Text>(includeInactive: true)
            .FirstOrDefault(t => t.gameObject.name == ArmControls.BucketLoadLabel);
        Root.AddComponent(new BucketLoadReadout { text = label, loaded = loaded, delivered = delivered, needed = needed, unit = unit });
    }

    /// <summary>What the bucket carries, in the look of the level's material.</summary>
    public void LoadLooks(Material material)
    {
        if (Machine.BucketLoad.GetComponent<MeshRenderer>() is { } renderer)
            renderer.material = material;
    }

    /// <summary>Keeps the level's driving sets off the screen while the arm's joysticks show, so the two never overlap.</summary>
    public static void ArmOrDriving(LevelSite site)
    {
        var controls = site.Hud.Controls;
        site.Root.AddComponent(new ExclusiveControls
        {
            shown = controls[ControlSlot.ArmJoysticks],
            others = [controls[ControlSlot.OtherVehicles], controls[ControlSlot.Driving]],
        });
    }

    /// <summary>A row of glowing chevrons along the road to the goal, built hidden.</summary>
    public static GameObject RouteGuide(LevelSite site, IReadOnlyList<Vector3> route, Vector3 from)
    {
        var path = new GameObject(site.Scene, "Path", site.Root.transform);
        var mat = Palette.For(site.Scene).Glowing(new Color(0.2f, 1f, 0.35f), new Color(0.1f, 0.7f, 0.2f), "route guide");
        var previous = from;
        foreach (var point in route)
        {
            var leg = point - previous;
            leg.Y = 0f;
            float length = leg.Length();
            float heading = MathF.Atan2(leg.X, leg.Z) * 180f / MathF.PI;
            for (float d = 3f; d < length - 2f; d += 4f)
            {
                var at = previous + leg * (d / length) + new Vector3(0f, 0.06f, 0f);
                Shapes.Box(path.transform, "Chevron", at, new Vector3(1.4f, 0.04f, 0.5f), mat, new Vector3(0f, heading, 0f));
            }
            previous = point;
        }
        path.SetActive(false);
        return path;
    }
}
