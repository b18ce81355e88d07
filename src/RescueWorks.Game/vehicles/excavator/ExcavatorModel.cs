/*
 * Assembles the excavator from simple shapes and returns its parts in an ExcavatorHandle. The
 * tracks and frame hang on the root, while cab, boom, dipper and bucket form a chain of nested
 * pivots, so turning one carries everything after it. The bucket also gets two triggers, hidden
 * dust and a hidden load for the arm's scripts to use. The last step depends on drivable: a static
 * machine gets a plain box collider, and a driven one gets a body, a drive and TrackSteer.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Game.Art;

namespace RescueWorks.Game.Vehicles.Excavator;

/// <summary>
/// A tracked excavator, facing +Z: the chassis on hidden wheels, the house slewing on it, and the boom, dipper
/// and bucket as separate joints, each carrying its part drawn at the joint's rest angle.
/// </summary>
public static class ExcavatorModel
{
    public const string Tag = "Exavator";
    public const float Mass = 9000f;

    /// <summary>
    /// With drivable false the handle's Body and Drive are null, so callers must check them before
    /// use.
    /// </summary>
    public static ExcavatorHandle Build(Scene scene, Transform? parent, Pose pose = default, bool drivable = true)
    {
        var p = Palette.For(scene);
        var root = VehicleRig.Root(scene, parent, "Excavator", pose);
        root.tag = Tag;
        var t = root.transform;

        foreach (float x in new[] { -1.25f, 1.25f })
        {
            // The underside lies at 0.47 - 0.45 = 0.02, just clear of the root's ground level.
            Shapes.Box(t, "Track", new Vector3(x, 0.47f, 0f), new Vector3(0.7f, 0.9f, 4.2f), p.Tyre);
            Shapes.Box(t, "TrackGuard", new Vector3(x, 0.94f, 0f), new Vector3(0.72f, 0.08f, 4.1f), p.MachineYellow);
            // The cylinder's length runs along Y, so the 90 degree turn about Z lays it across the
            // track. The factor 1.02 shifts it outwards, leaving its outer face at 1.635 against
            // the track's 1.6.
            foreach (float z in new[] { -1.9f, 1.9f })
                Shapes.Cylinder(t, "Idler", new Vector3(x * 1.02f, 0.47f, z), new Vector3(0.8f, 0.72f, 0.8f), p.DarkMetal, new Vector3(0f, 0f, 90f));
        }
        Shapes.Box(t, "Frame", new Vector3(0f, 0.75f, 0f), new Vector3(1.8f, 0.5f, 2.4f), p.DarkMetal);

        var cab = Shapes.Pivot(t, "Cab", new Vector3(0f, 1.1f, 0f)).transform;
        Shapes.Cylinder(cab, "Ring", new Vector3(0f, 0.08f, 0f), new Vector3(2f, 0.16f, 2f), p.DarkMetal);
        Shapes.Box(cab, "House", new Vector3(0f, 0.7f, -0.4f), new Vector3(2.5f, 1f, 3.2f), p.MachineYellow);
        Shapes.Box(cab, "Counterweight", new Vector3(0f, 0.65f, -2.15f), new Vector3(2.5f, 0.85f, 0.7f), p.DarkMetal);
        Shapes.Box(cab, "Cabin", new Vector3(-0.65f, 1.95f, 0.55f), new Vector3(1f, 1.5f, 1.3f), p.MachineYellow);
        Shapes.Box(cab, "CabinGlass", new Vector3(-0.65f, 2.1f, 0.57f), new Vector3(1.02f, 0.9f, 1.2f), p.Glass);
        Shapes.Cylinder(cab, "Exhaust", new Vector3(0.8f, 1.5f, -1.4f), new Vector3(0.12f, 0.8f, 0.12f), p.Black);

        // each joint at rest is (0, 0, 0); its part is drawn turned so the arm reaches up, forward and down
        var boom = Shapes.Pivot(cab, "Boom", new Vector3(0.45f, 1.2f, 0.9f)).transform;
        // The 4.4 long arm is tilted up 40 degrees, so its tip is at 4.4 * sin 40 = 2.828 up and
        // 4.4 * cos 40 = 3.37 forward. The box sits at half of that, and the dipper's pivot below
        // uses the whole; change the length or angle and both must follow.
        Shapes.Box(boom, "BoomArm", new Vector3(0f, 1.414f, 1.685f), new Vector3(0.42f, 0.55f, 4.4f), p.MachineYellow, new Vector3(-40f, 0f, 0f));
        Shapes.Box(boom, "BoomRam", new Vector3(0f, 0.55f, 1.1f), new Vector3(0.14f, 0.14f, 1.8f), p.Chrome, new Vector3(-55f, 0f, 0f));
        var dipper = Shapes.Pivot(boom, "Dipper", new Vector3(0f, 2.828f, 3.37f)).transform;
        Shapes.Box(dipper, "DipperArm", new Vector3(0f, -1.256f, 0.725f), new Vector3(0.36f, 0.45f, 2.9f), p.MachineYellow, new Vector3(60f, 0f, 0f));
        // Same sum for the 2.9 long dipper, pitched down 60 degrees: 2.9 * sin 60 = 2.511 down and
        // 2.9 * cos 60 = 1.45 forward.
        var bucket = Shapes.Pivot(dipper, "Bucket", new Vector3(0f, -2.511f, 1.45f)).transform;
        Shapes.Box(bucket, "Back", new Vector3(0f, -0.35f, 0.02f), new Vector3(1.1f, 0.75f, 0.1f), p.DarkMetal);
        Shapes.Box(bucket, "Bottom", new Vector3(0f, -0.7f, 0.37f), new Vector3(1.1f, 0.1f, 0.7f), p.DarkMetal);
        foreach (float x in new[] { -0.53f, 0.53f })
            Shapes.Box(bucket, "Side", new Vector3(x, -0.4f, 0.37f), new Vector3(0.06f, 0.65f, 0.7f), p.DarkMetal);
        Shapes.Box(bucket, "Teeth", new Vector3(0f, -0.72f, 0.75f), new Vector3(1.1f, 0.06f, 0.12f), p.Chrome);
        // A child object with its own box, apart from the mouth's collider on the joint; the
        // handle returns both.
        var trigger = Shapes.TriggerBox(bucket, "BucketTrigger", new Vector3(0f, -0.4f, 0.37f), new Vector3(1.2f, 0.9f, 0.9f));
        // the mouth's trigger sits on the bucket joint itself, so what turns the bucket also hears what it meets
        var mouth = bucket.gameObject.AddComponent<Engine.Physics.BoxCollider>();
        mouth.isTrigger = true;
        mouth.center = new Vector3(0f, -0.45f, 0.5f);
        // The box reaches 0.9 forward and 0.85 down, about 0.1 past the teeth each way, so it
        // meets a pile slightly before the teeth do.
        mouth.size = new Vector3(1.2f, 0.8f, 0.8f);
        var dust = DustCloud.Build(bucket, "BucketDust", new Vector3(0f, -0.6f, 0.6f), 9101);
        var load = Shapes.Sphere(bucket, "BucketLoad", new Vector3(0f, -0.45f, 0.37f), new Vector3(0.95f, 0.55f, 0.62f), p.Mud);
        load.SetActive(false);
        // Hung on the cab, so it follows the slew but does not pitch with the boom.
        var armCamera = Shapes.Pivot(cab, "ArmCameraSpot", new Vector3(-0.3f, 3.4f, -3.6f), new Vector3(18f, 0f, 0f)).transform;

        var wheels = new List<WheelPair>(4);
        foreach (var (name, centre) in new[]
                 {
                     ("WheelFL", new Vector3(-1.25f, 0.5f, 1.5f)), ("WheelFR", new Vector3(1.25f, 0.5f, 1.5f)),
                     ("WheelRL", new Vector3(-1.25f, 0.5f, -1.5f)), ("WheelRR", new Vector3(1.25f, 0.5f, -1.5f)),
                 })
            wheels.Add(VehicleRig.Wheel(t, name, centre, 0.5f, 0.7f, drivable, Mass * 12f, hidden: true));
        var anchor = Shapes.Pivot(t, "CameraAnchor", new Vector3(0f, 2.5f, 0f)).transform;
        if (!drivable)
        {
            var solid = root.AddComponent<Engine.Physics.BoxCollider>();
            // Centre and size repeat those given to VehicleRig.Drivable below; keep them equal so
            // that static and driven machines have the same bounds.
            solid.center = new Vector3(0f, 1.65f, -0.2f);
            solid.size = new Vector3(3.1f, 2.6f, 4.2f);
            return new ExcavatorHandle(root, wheels, null, null, cab, boom, dipper, bucket, trigger, load, anchor, armCamera) { BucketMouth = mouth, BucketDust = dust };
        }
        var (body, drive) = VehicleRig.Drivable(root, Mass, new Vector3(0f, 1.65f, -0.2f), new Vector3(3.1f, 2.6f, 4.2f), 0.8f, wheels, Mass * 0.4f, 15f);
        drive.maxSteerAngle = 25f;
        // TrackSteer does nothing without a drive, so it is added only on this branch and given
        // the drive just made.
        root.AddComponent(new TrackSteer { drive = drive });
        return new ExcavatorHandle(root, wheels, body, drive, cab, boom, dipper, bucket, trigger, load, anchor, armCamera) { BucketMouth = mouth, BucketDust = dust };
    }
}
