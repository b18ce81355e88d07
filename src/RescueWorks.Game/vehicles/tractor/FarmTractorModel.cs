/*
 * Assembles the farm tractor at run time from the base tractor model, box shapes and control
 * components, and returns all of it in one handle. Build adds the drive first, then the loader,
 * the rear hitch, the front implements, the cab and the lamps. The rear comes before the front
 * because the front bucket and lift borrow the rear controller for their working sound. Implements
 * hang under moving pivots, so turning or sliding a pivot carries everything below it. One front
 * and one rear implement start visible, and the others are built fully and then hidden.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Render;
using RescueWorks.Game.Art;

namespace RescueWorks.Game.Vehicles.Tractor;

/// <summary>
/// The farm level's tractor: the green tractor model driven by its own controller, with the loader, the
/// three-point hitch and its implements, an opening cab and switchable lamps, each worked by its component.
/// Every control component is built switched off: the dashboard switches them on with the engine.
/// </summary>
/// <remarks>
/// Keys (on-screen buttons hold the same): U and O move whatever part's hold key is down — B the front
/// bucket, N the front lift, R the rear lifts, T the rear slide, 1 to 4 the rear members, 5 the baffle's
/// blade; Z and X swing the doors, C and V the windows.
/// </remarks>
public static class FarmTractorModel
{
    public const float Mass = TractorModel.Mass;
    /// <summary>
    /// The jointed parts share these two direction keys, so the hold key alone decides what moves:
    /// holding B and R together with U asks both the front bucket and the rear lifts to move. A new
    /// part needs a hold key of its own to be worked separately.
    /// </summary>
    public const KeyCode Forward = KeyCode.U;
    public const KeyCode Back = KeyCode.O;

    public static FarmTractorHandle Build(Scene scene, Transform? parent, Pose pose = default)
    {
        var p = Palette.For(scene);
        var tractor = TractorModel.Build(scene, parent, pose);
        var root = tractor.Root;
        var t = root.transform;

        var (body, drive, engine) = CarControllerRig.Add(root, tractor.Machine.Wheels, Mass, new Vector3(0f, 1.45f, 0.4f), new Vector3(1.6f, 1.5f, 3.6f),
            0.9f, springPerKg: 12f);
        // slow, heavy and sure-footed: a strong low gear that the drag holds to a tractor's pace; the motor keeps
        // its last torque when the throttle is let go, so the holding brake must be well above it to stop the tractor
        body.drag = 0.19f;
        drive.maxAccel = 3200f;
        drive.braking_on_the_go = 9000f;
        drive.maxBrake = 9000f;
        drive.maxSteer = 30f;

        var loader = Loader(root, tractor);
        var (rear, rearBucket, baffle, wide, ticksSet, ticks) = Rear(root, tractor);
        // Needs the rear controller from the step above, because the front bucket and lift change
        // the pitch of its sound while they work.
        var (frontBucketSet, frontBucket, frontLiftSet, frontLift, forks) = FrontImplements(tractor, rear);
        ticks.soundR = rear;

        // Only the implement objects are wired here. The component also needs its appControl
        // assigned before it will change anything but the wide rear bucket.
        var equipment = root.AddComponent<EqTractor>();
        (equipment.front_Bucket, equipment.front_Lift, equipment.forks) = (frontBucketSet, frontLiftSet, forks);
        (equipment.rear_Bucket, equipment.baffle, equipment.rear_Bucket_Wide, equipment.ticks) = (rearBucket, baffle, wide, ticksSet);

        var cab = Cab(root);
        // The tractor gets its own material so that switching emission lights its lamps alone and
        // not everything that uses the palette's headlamp material. Emission starts off to match
        // unlit lamps.
        var lampMaterial = new Material(p.Headlamp) { name = "tractor lamps" };
        lampMaterial.DisableKeyword(Material.EmissionKeyword);
        // A lamp that is not found by name, or has no renderer, is skipped and keeps the material
        // it had.
        foreach (var name in new[] { "HeadlampL", "HeadlampR" })
            if (t.Find(name)?.gameObject.GetComponent<MeshRenderer>() is { } lamp)
                lamp.material = lampMaterial;
        var headlights = new List<Light>(VehicleRig.Headlights(t, 0.35f, 1.6f, 2.3f));
        foreach (float x in new[] { -0.65f, 0.65f })
        {
            Shapes.Box(t, "WorkLamp", new Vector3(x, 2.95f, 0.05f), new Vector3(0.22f, 0.16f, 0.1f), lampMaterial);
            // Take(1) lets each work lamp add no more than one light to the list. The light sits
            // at z 0.12, just ahead of the box, whose front face is at 0.05 + 0.05 = 0.10.
            headlights.AddRange(VehicleRig.Headlights(t, x, 2.95f, 0.12f).Take(1));
        }
        var indicators = new List<Light>(4);
        // The order is front left, front right, rear left, rear right, with left at negative x.
        // Code that picks indicators by index depends on it.
        foreach (var at in new[] { new Vector3(-0.5f, 1.85f, 2.2f), new Vector3(0.5f, 1.85f, 2.2f), new Vector3(-1.1f, 1.72f, -1.5f), new Vector3(1.1f, 1.72f, -1.5f) })
            indicators.Add(Indicator(t, at));

        return new FarmTractorHandle(tractor, body, drive, engine, loader, rear, cab, equipment, frontBucket, frontLift, ticks,
            frontBucketSet, frontLiftSet, forks, rearBucket, baffle, wide, ticksSet, headlights, indicators, lampMaterial);
    }

    /// <summary>
    /// Wires the loader to the model's arm, plate, link and two cylinders. The joystick values move
    /// it; the two keys set here only return the engine's pitch to normal when released. At 18
    /// degrees a second the arm's 49 degree range, from -45 to 4, takes about 2.7 seconds.
    /// </summary>
    private static FrontArrow Loader(GameObject root, TractorHandle tractor)
    {
        var loader = root.AddComponent<FrontArrow>();
        (loader.arm, loader.plate, loader.Det) = (tractor.LoaderArm, tractor.LoaderPlate, tractor.LoaderLink);
        // negative lifts the arm; the plate tilts either way
        (loader.minArmAngle, loader.maxArmAngle, loader.armSpeed) = (-45f, 4f, 18f);
        (loader.minPlateAngle, loader.maxPlateAngle, loader.plateSpeed) = (-40f, 40f, 35f);
        (loader.KeyFOR1, loader.KeyBAK1) = (Forward, Back);
        (loader.Pis1T, loader.Pis2T) = (tractor.LoaderCylinders[0].End1, tractor.LoaderCylinders[0].End2);
        (loader.Pis1J, loader.Pis2J) = (tractor.LoaderCylinders[1].End1, tractor.LoaderCylinders[1].End2);
        // Whatever switches control to the front must enable this; Frontbacktractor does so when
        // it hands over from the rear.
        loader.enabled = false;
        return loader;
    }

    /// <summary>
    /// Builds the bucket, lift and forks as separate sets on the loader plate, so all three follow
    /// the arm and plate whichever is showing. The bucket is left active, and the other two are
    /// hidden once complete.
    /// </summary>
    private static (GameObject bucketSet, FrontBucket bucket, GameObject liftSet, FrontLift lift, GameObject forks) FrontImplements(TractorHandle tractor,
        RearArron sound)
    {
        var p = Palette.For(tractor.Root.Scene);
        var plate = tractor.LoaderPlate;

        var bucketSet = Shapes.Pivot(plate, "FrontBucket", new Vector3(0f, 0f, 0.14f));
        var pitch = Shapes.Pivot(bucketSet.transform, "Pitch", Vector3.Zero).transform;
        // The model's own bucket parts move under the pitch joint and keep their place in the
        // world. ToArray takes a snapshot first, since reparenting changes the child list being
        // read. The new set escapes the filter because its name starts with Front, and the ram
        // below must be created after this loop, or its name would match and it would tilt with
        // the bucket.
        foreach (var part in plate.Children.Where(c => c.gameObject.name.StartsWith("Bucket", StringComparison.Ordinal)).ToArray())
            part.SetParent(pitch, worldPositionStays: true);
        // One end stays on the plate and the other rides the pitch joint, so the two ends shift
        // against each other as the bucket tilts and must be turned to face again each frame.
        var ram1 = Shapes.Pivot(plate, "BucketRam1", new Vector3(0f, 0.5f, 0f)).transform;
        var ram2 = Shapes.Pivot(pitch, "BucketRam2", new Vector3(0f, 0.3f, 0.3f)).transform;
        Shapes.Box(ram1, "Barrel", new Vector3(0f, 0f, 0.08f), new Vector3(0.1f, 0.1f, 0.16f), p.DarkMetal);
        Shapes.Box(ram2, "Rod", new Vector3(0f, 0f, 0.08f), new Vector3(0.06f, 0.06f, 0.16f), p.Chrome);
        var bucket = bucketSet.AddComponent<FrontBucket>();
        bucket.target = pitch;
        (bucket.myRotAxis, bucket.speed, bucket.minValue, bucket.maxValue) = (RotAxis.XAxis, 30f, -35f, 35f);
        (bucket.KeyAB, bucket.KeyFOR, bucket.KeyBAK) = (KeyCode.B, Forward, Back);
        (bucket.Pis1T, bucket.Pis2T, bucket.soundT) = (ram1, ram2, sound);

        var liftSet = Shapes.Pivot(plate, "FrontLift", new Vector3(0f, 0f, 0.14f));
        Shapes.Box(liftSet.transform, "Mast", new Vector3(0f, 0.3f, 0f), new Vector3(1.4f, 0.1f, 0.08f), p.DarkMetal);
        // Each carriage starts at y -0.2, which is its lower stop. The tine is 1 long and centred
        // 0.5 ahead, so it begins at the carriage and points forward.
        Transform Carriage(string name, float x)
        {
            var c = Shapes.Pivot(liftSet.transform, name, new Vector3(x, -0.2f, 0.05f)).transform;
            Shapes.Box(c, "Tine", new Vector3(0f, -0.05f, 0.5f), new Vector3(0.12f, 0.06f, 1f), p.MachineOrange);
            return c;
        }
        var lift = liftSet.AddComponent<FrontLift>();
        // The x and z given here must match the stops below, or the carriage would drift sideways
        // while rising. The travel from -0.2 to 0.5 is 0.7, which takes 1.4 seconds at speed 0.5.
        // Both sides use N, so they rise together.
        lift.targetA_L = Carriage("LiftLeft", -0.45f);
        lift.targetB_R = Carriage("LiftRight", 0.45f);
        (lift.forwardPos_L, lift.rearPos_L) = (new Vector3(-0.45f, 0.5f, 0.05f), new Vector3(-0.45f, -0.2f, 0.05f));
        (lift.forwardPos_R, lift.rearPos_R) = (new Vector3(0.45f, 0.5f, 0.05f), new Vector3(0.45f, -0.2f, 0.05f));
        (lift.KeyAB_L, lift.KeyFOR_L, lift.KeyBAK_L) = (KeyCode.N, Forward, Back);
        (lift.KeyAB_R, lift.KeyFOR_R, lift.KeyBAK_R) = (KeyCode.N, Forward, Back);
        (lift.speed, lift.soundG) = (0.5f, sound);
        liftSet.SetActive(false);

        // The forks have no joint or component of their own and move only with the loader.
        var forks = Shapes.Pivot(plate, "Forks", new Vector3(0f, -0.25f, 0.14f));
        foreach (float x in new[] { -0.4f, 0.4f })
            Shapes.Box(forks.transform, "Fork", new Vector3(x, 0f, 0.6f), new Vector3(0.1f, 0.06f, 1.2f), p.DarkMetal);
        forks.SetActive(false);
        return (bucketSet, bucket, liftSet, lift, forks);
    }

    /// <summary>
    /// Builds the hitch chain and hangs four implements from its last link. The rear controller
    /// works the joints of the lifts, hitch, bucket and baffle, while the grab has its own
    /// component.
    /// </summary>
    private static (RearArron rear, GameObject bucket, GameObject baffle, GameObject wide, GameObject ticksSet, Ticks ticks) Rear(GameObject root,
        TractorHandle tractor)
    {
        var p = Palette.For(root.Scene);
        var rear = root.AddComponent<RearArron>();
        // The stops are read once from the model's markers as local positions, so moving a marker
        // afterwards changes nothing.
        rear.targetA_L = tractor.RearLiftLeft;
        (rear.forwardPos_L, rear.rearPos_L) = (tractor.RearLiftUpLeft.localPosition, tractor.RearLiftDownLeft.localPosition);
        rear.targetB_R = tractor.RearLiftRight;
        (rear.forwardPos_R, rear.rearPos_R) = (tractor.RearLiftUpRight.localPosition, tractor.RearLiftDownRight.localPosition);
        (rear.KeyAB_L, rear.KeyFOR_L, rear.KeyBAK_L) = (KeyCode.R, Forward, Back);
        (rear.KeyAB_R, rear.KeyFOR_R, rear.KeyBAK_R) = (KeyCode.R, Forward, Back);
        rear.speed = 0.4f;

        // hitch: swing (member 3, about Y) > tilt (member 2, about X) > slide (member 0) > the implements
        var swing = Shapes.Pivot(tractor.Hitch, "Swing", Vector3.Zero).transform;
        var tilt = Shapes.Pivot(swing, "Tilt", Vector3.Zero).transform;
        Shapes.Box(tilt, "Frame", new Vector3(0f, 0.3f, 0f), new Vector3(1.1f, 0.12f, 0.12f), p.DarkMetal);
        var slide = Shapes.Pivot(tilt, "Slide", Vector3.Zero).transform;
        rear.Arrow1 = tractor.RearTopLink;
        (rear.myRotAxis_Arrow1, rear.speedRear_Arrow1, rear.minValue_Arrow1, rear.maxValue_Arrow1) = (RotAxis.XAxis, 20f, -20f, 20f);
        rear.Arrow2 = tilt;
        (rear.myRotAxis_Arrow2, rear.speedRear_Arrow2, rear.minValue_Arrow2, rear.maxValue_Arrow2) = (RotAxis.XAxis, 20f, -25f, 25f);
        rear.Arrow3 = swing;
        (rear.myRotAxis_Arrow3, rear.speedRear_Arrow3, rear.minValue_Arrow3, rear.maxValue_Arrow3) = (RotAxis.YAxis, 25f, -30f, 30f);
        // The slide runs from the hitch to 0.4 behind it, one second of travel at speed 0.4.
        rear.arrow0 = slide;
        (rear.forwardPos_Arrow, rear.rearPos_Arrow, rear.speedRear_Arron) = (Vector3.Zero, new Vector3(0f, 0f, -0.4f), 0.4f);
        (rear.KeyAB_Arrow, rear.KeyFOR_Arrow, rear.KeyBAK_Arrow) = (KeyCode.T, Forward, Back);
        (rear.KeyAB_Arrow1, rear.KeyFOR_Arrow1, rear.KeyBAK_Arrow1) = (KeyCode.Alpha1, Forward, Back);
        (rear.KeyAB_Arrow2, rear.KeyFOR_Arrow2, rear.KeyBAK_Arrow2) = (KeyCode.Alpha2, Forward, Back);
        (rear.KeyAB_Arrow3, rear.KeyFOR_Arrow3, rear.KeyBAK_Arrow3) = (KeyCode.Alpha3, Forward, Back);
        (rear.KeyAB_Arrow4, rear.KeyFOR_Arrow4, rear.KeyBAK_Arrow4) = (KeyCode.Alpha4, Forward, Back);
        (rear.KeyAB_Arrow5, rear.KeyFOR_Arrow5, rear.KeyBAK_Arrow5) = (KeyCode.Alpha5, Forward, Back);

        // The barrel is fixed to the tractor and the rod to the tilt joint. Each box is 0.5 long
        // and centred at z 0.25, so it starts at its pivot and runs along +Z, the direction a ram
        // end is turned to face.
        var ram1 = Shapes.Pivot(root.transform, "HitchRam1", new Vector3(0f, 1.55f, -1.35f)).transform;
        var ram2 = Shapes.Pivot(tilt, "HitchRam2", new Vector3(0f, 0.35f, 0f)).transform;
        Shapes.Box(ram1, "Barrel", new Vector3(0f, 0f, 0.25f), new Vector3(0.12f, 0.12f, 0.5f), p.DarkMetal);
        Shapes.Box(ram2, "Rod", new Vector3(0f, 0f, 0.25f), new Vector3(0.07f, 0.07f, 0.5f), p.Chrome);
        (rear.Piston1F, rear.Piston2F) = (ram1, ram2);

        // rear bucket: its own tilt is member 4
        var bucket = Shapes.Pivot(slide, "RearBucket", Vector3.Zero);
        // A separate pivot lets the bucket tilt without turning the slide or the hidden
        // implements. The floor is centred at z -0.35 and 0.7 long, so it reaches from the pivot
        // backwards.
        var bucketTilt = Shapes.Pivot(bucket.transform, "BucketTilt", new Vector3(0f, 0.1f, -0.2f)).transform;
        Shapes.Box(bucketTilt, "Back", new Vector3(0f, 0.2f, 0f), new Vector3(1.4f, 0.6f, 0.06f), p.MachineYellow);
        Shapes.Box(bucketTilt, "Floor", new Vector3(0f, -0.1f, -0.35f), new Vector3(1.4f, 0.06f, 0.7f), p.MachineYellow);
        foreach (float x in new[] { -0.7f, 0.7f })
            Shapes.Box(bucketTilt, "Side", new Vector3(x, 0.1f, -0.35f), new Vector3(0.05f, 0.45f, 0.7f), p.MachineYellow);
        rear.Arrow4 = bucketTilt;
        (rear.myRotAxis_Arrow4, rear.speedRear_Arrow4, rear.minValue_Arrow4, rear.maxValue_Arrow4) = (RotAxis.XAxis, 30f, -40f, 40f);

        // baffle: a blade that slides sideways (member 5)
        var baffle = Shapes.Pivot(slide, "Baffle", Vector3.Zero);
        // The blade starts midway between its stops at x 0.5 and -0.5. Their y and z equal this
        // pivot's, so it moves purely sideways; the full 1.0 of travel takes 2.5 seconds at speed
        // 0.4.
        var blade = Shapes.Pivot(baffle.transform, "Blade", new Vector3(0f, 0f, -0.3f)).transform;
        Shapes.Box(blade, "Plate", new Vector3(0f, 0.1f, 0f), new Vector3(2.2f, 0.6f, 0.08f), p.MachineOrange);
        rear.arrow5 = blade;
        (rear.forwardPos_Arrow5, rear.rearPos_Arrow5, rear.speedRear_Arron5) = (new Vector3(0.5f, 0f, -0.3f), new Vector3(-0.5f, 0f, -0.3f), 0.4f);
        baffle.SetActive(false);

        // The wide bucket has no joint of its own and follows only the hitch and slide.
        var wide = Shapes.Pivot(slide, "RearBucketWide", Vector3.Zero);
        Shapes.Box(wide.transform, "Back", new Vector3(0f, 0.3f, -0.2f), new Vector3(2.4f, 0.6f, 0.06f), p.MachineYellow);
        Shapes.Box(wide.transform, "Floor", new Vector3(0f, 0f, -0.55f), new Vector3(2.4f, 0.06f, 0.7f), p.MachineYellow);
        wide.SetActive(false);

        // ticks: a grab whose jaws close on the open and close buttons
        var ticksSet = Shapes.Pivot(slide, "Ticks", Vector3.Zero);
        Shapes.Box(ticksSet.transform, "Boom", new Vector3(0f, 0.6f, -0.5f), new Vector3(0.14f, 0.14f, 1f), p.MachineOrange);
        var jaws = Shapes.Pivot(ticksSet.transform, "Jaws", new Vector3(0f, 0.6f, -1f)).transform;
        foreach (float x in new[] { -0.25f, 0.25f })
            Shapes.Box(jaws, "Jaw", new Vector3(x, -0.35f, 0f), new Vector3(0.08f, 0.7f, 0.2f), p.DarkMetal);
        // The component sits on the set it works, and is given direction keys but no hold key. The
        // jaws turn 80 degrees in all, from -10 to 70, in about 1.3 seconds at speed 60.
        var ticks = ticksSet.AddComponent<Ticks>();
        ticks.target_Ticks = jaws;
        (ticks.myRotAxis, ticks.speed, ticks.minValue, ticks.maxValue) = (RotAxis.XAxis, 60f, -10f, 70f);
        (ticks.KeyFOR, ticks.KeyBAK) = (Forward, Back);
        var tram1 = Shapes.Pivot(ticksSet.transform, "TicksRam1", new Vector3(0f, 0.75f, -0.3f)).transform;
        // This end carries no box; it only gives the barrel a point on the jaws to aim at.
        var tram2 = Shapes.Pivot(jaws, "TicksRam2", new Vector3(0f, 0.1f, 0.1f)).transform;
        Shapes.Box(tram1, "Barrel", new Vector3(0f, 0f, 0.15f), new Vector3(0.08f, 0.08f, 0.3f), p.DarkMetal);
        (ticks.Piston1A, ticks.Piston2A) = (tram1, tram2);
        ticks.Exasound = Shapes.Pivot(ticksSet.transform, "Hydraulics", Vector3.Zero);
        // The water spray clip, looped quietly at 0.6 of its pitch, serves as the hydraulic hiss.
        var hiss = ticks.Exasound.AddComponent<Engine.Audio.AudioSource>();
        hiss.clip = Engine.Audio.ProceduralClips.Get(Engine.Audio.ProceduralSound.WaterSpray);
        (hiss.loop, hiss.volume, hiss.pitch) = (true, 0.15f, 0.6f);
        ticksSet.SetActive(false);

        rear.enabled = false;
        return (rear, bucket, baffle, wide, ticksSet, ticks);
    }

    private static Cabin Cab(GameObject root)
    {
        var p = Palette.For(root.Scene);
        var t = root.transform;
        var frame = p.TractorGreen;
        // The pivot is the hinge and the pane is offset from it, so turning the pivot swings the
        // pane about its edge. The rail sits at the pane's top, half its height above the centre.
        Transform Swinging(string name, Vector3 hinge, Vector3 centre, Vector3 size)
        {
            var pivot = Shapes.Pivot(t, name, hinge).transform;
            Shapes.Box(pivot, "Pane", centre, size, p.Glass);
            Shapes.Box(pivot, "Frame", centre + new Vector3(0f, size.Y / 2f, 0f), new Vector3(0.06f, 0.05f, size.Z), frame);
            Shapes.Box(pivot, "Handle", centre + new Vector3(0f, 0f, -size.Z * 0.4f), new Vector3(0.08f, 0.05f, 0.05f), p.Chrome);
            return pivot;
        }
        var cab = root.AddComponent<Cabin>();
        // The pane is 0.9 long and centred 0.45 behind the hinge, so its front edge meets the
        // hinge and the handle lies near the free rear edge.
        cab.Door_Left = Swinging("DoorLeft", new Vector3(-0.73f, 1.35f, 0.05f), new Vector3(0f, 0.7f, -0.45f), new Vector3(0.04f, 1.3f, 0.9f));
        cab.Door_Right = Swinging("DoorRight", new Vector3(0.73f, 1.35f, 0.05f), new Vector3(0f, 0.7f, -0.45f), new Vector3(0.04f, 1.3f, 0.9f));
        // The windows extend forward from their hinges while the doors extend backward, so on the
        // same side their opening angles need opposite signs: 70 for the left door, -35 for the
        // left window.
        cab.Window_Left = Swinging("WindowLeft", new Vector3(-0.73f, 2.15f, -1.28f), new Vector3(0f, 0.25f, 0.2f), new Vector3(0.04f, 0.5f, 0.36f));
        cab.Window_Right = Swinging("WindowRight", new Vector3(0.73f, 2.15f, -1.28f), new Vector3(0f, 0.25f, 0.2f), new Vector3(0.04f, 0.5f, 0.36f));
        // each opens outward
        (cab.angelFB_LeftDoor, cab.angelFB_RightDoor, cab.angelFB_LeftWindow, cab.angelFB_RightWindow) = (70f, -70f, -35f, 35f);
        (cab.keyLeftDoor, cab.keyRightDoor, cab.keyLeftWindow, cab.keyRightWindow) = (KeyCode.Z, KeyCode.X, KeyCode.C, KeyCode.V);
        cab.doorS = Engine.Audio.ProceduralClips.Get(Engine.Audio.ProceduralSound.Door);
        cab.enabled = false;
        return cab;
    }

    /// <summary>An amber lamp: its light and lit lens show while the light is switched on.</summary>
    internal static Light Indicator(Transform t, Vector3 at)
    {
        var p = Palette.For(t.gameObject.Scene);
        var holder = Shapes.Pivot(t, "Indicator", at);
        Shapes.Box(holder.transform, "Housing", Vector3.Zero, new Vector3(0.16f, 0.1f, 0.1f), p.Black);
        // The lens is 0.01 larger than the housing on every side, so it covers the black box
        // completely when lit.
        var lens = Shapes.Box(holder.transform, "Lens", Vector3.Zero, new Vector3(0.18f, 0.12f, 0.12f),
            p.Flat(new Color(1f, 0.6f, 0.05f), "indicator amber"));
        lens.SetActive(false);
        var light = holder.AddComponent<Light>();
        // a blinker glows on its own mudguard and cab; with a longer reach it flooded the field amber in daylight
        (light.type, light.color, light.range, light.intensity) = (LightType.Point, new Color(1f, 0.6f, 0.1f), 1f, 1.2f);
        // Light and lens both start off, so they agree before the first blink.
        light.enabled = false;
        // The mirror sits on the holder, not the lens, because the lens is the object it switches
        // off and on. Callers need only toggle the returned light.
        var mirror = holder.AddComponent<IndicatorLamp>();
        (mirror.lamp, mirror.lens) = (light, lens);
        return light;
    }
}
