/*
 * Tests the tractor's attachments, a truck's cover and tipping body, and a cab door, each on the
 * farm fixture. Parts are driven either by direct calls, as a button would make, or by keys held
 * for a number of frames; a step without keys counts as letting go. Several attachments share one
 * sound component, whose pitch goes up to 1.14 while they work and back to 1 on a key release. The
 * grab keeps its pending presses in static flags, which outlive a single test.
 */
using System.Numerics;
using RescueWorks.Engine.Audio;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Game.Vehicles.Tractor;
using RescueWorks.Game.Vehicles;

namespace RescueWorks.Game.Tests.Vehicles;

public sealed class ImplementsTests
{
    /// <summary>
    /// The angle in degrees between two rotations is twice the arc cosine of their dot product. Its
    /// size is used because a quaternion and its negative are the same rotation, and the clamp
    /// keeps rounding from passing 1, where the arc cosine is not a number. For a quarter turn the
    /// dot is 0.707, which gives 90.
    /// </summary>
    private static float Angle(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f)) * 180f / MathF.PI;

    /// <summary>
    /// Starts with the front and rear buckets showing and the rest hidden. The front group is
    /// bucket, lift and forks; the rear group is bucket, baffle, wide bucket and ticks. No step is
    /// run, so the tests call the selector's methods directly.
    /// </summary>
    private static (FarmFixture f, EqTractor eq, Appliances_control panel) Selector()
    {
        var f = new FarmFixture();
        var eq = f.Object("Equipment").AddComponent<EqTractor>();
        eq.front_Bucket = f.Object("FrontBucket");
        eq.front_Lift = f.Object("FrontLift");
        eq.forks = f.Object("Forks");
        eq.rear_Bucket = f.Object("RearBucket");
        eq.baffle = f.Object("Baffle");
        eq.rear_Bucket_Wide = f.Object("Wide");
        eq.ticks = f.Object("Ticks");
        eq.forks.SetActive(false);
        eq.front_Lift.SetActive(false);
        eq.baffle.SetActive(false);
        eq.rear_Bucket_Wide.SetActive(false);
        eq.ticks.SetActive(false);
        // the panel's engine flag is all the selector reads; its frame never runs here
        eq.appControl = f.Object("Dashboard").AddComponent<Appliances_control>();
        return (f, eq, eq.appControl);
    }

    /// <summary>
    /// Names come out in the order of this array, front group first, and the expected strings must
    /// follow it.
    /// </summary>
    private static string Showing(EqTractor eq) =>
        string.Join(",", new[] { eq.front_Bucket, eq.front_Lift, eq.forks, eq.rear_Bucket, eq.baffle, eq.rear_Bucket_Wide, eq.ticks }
            .Where(g => g!.activeSelf).Select(g => g!.name));

    /// <summary>
    /// The columns are the method to call, then what shows afterwards with the engine off and with
    /// it on. A front choice must leave the rear group alone, and the other way round.
    /// </summary>
    [Theory]
    [InlineData("Front_BucketON", "FrontBucket,RearBucket", "FrontBucket,RearBucket")]
    [InlineData("Front_LiftON", "FrontBucket,RearBucket", "FrontLift,RearBucket")]
    [InlineData("ForksON", "FrontBucket,RearBucket", "Forks,RearBucket")]
    [InlineData("BaffleON", "FrontBucket,RearBucket", "FrontBucket,Baffle")]
    [InlineData("TicksON", "FrontBucket,RearBucket", "FrontBucket,Ticks")]
    // the wide rear bucket switches with the engine off too
    [InlineData("Rear_Bucket_WideON", "FrontBucket,Wide", "FrontBucket,Wide")]
    public void TheSelectors_SwapOneImplementOfTheirGroup_OnlyWithTheEngineRunning(string operation, string engineOff, string engineOn)
    {
        foreach (bool running in new[] { false, true })
        {
            var (_, eq, panel) = Selector();
            // The flag is reversed: true stands for an engine that is off.
            panel.Tractor_C_Bool = !running;
            // A name without its own arm falls through to the wide bucket, so a new row needs an
            // arm here too.
            Action press = operation switch
            {
                "Front_BucketON" => eq.Front_BucketON,
                "Front_LiftON" => eq.Front_LiftON,
                "ForksON" => eq.ForksON,
                "BaffleON" => eq.BaffleON,
                "TicksON" => eq.TicksON,
                _ => eq.Rear_Bucket_WideON,
            };
            press();
            Assert.Equal(running ? engineOn : engineOff, Showing(eq));
        }
    }

    [Fact]
    public void TheTicks_MoveOneStepPerFrameWithAPress_HoweverManyPresses()
    {
        // the pending presses are process-wide: start from none
        Ticks.open = Ticks.close = false;
        var f = new FarmFixture();
        var go = f.Object("Ticks");
        var ticks = go.AddComponent<Ticks>();
        ticks.target_Ticks = f.Object("Grab", go.transform).transform;
        (ticks.speed, ticks.minValue, ticks.maxValue) = (50f, -60f, 60f);
        ticks.Exasound = f.Object("Hydraulics");
        var rear = f.Object("Rear");
        var sound = rear.AddComponent<AudioSource>();
        ticks.soundR = rear.AddComponent<RearArron>();
        ticks.KeyFOR = KeyCode.O;
        f.Step();
        Assert.False(ticks.Exasound.activeSelf);

        // Two presses before a frame set the same flag, so they count as one: 50 × 0.02 gives a
        // single degree.
        ticks.opencrane();
        ticks.opencrane();
        Assert.True(ticks.Exasound.activeSelf);
        f.Step();
        Assert.Equal(1f, ticks.myRotation.X, 4);
        Assert.Equal(1.14f, sound.pitch, 4);
        // Ten frames without a press leave the angle alone, which shows that the press was used up
        // by the frame that handled it.
        f.RunFor(0.2f);
        Assert.Equal(1f, ticks.myRotation.X, 4);

        ticks.closecrane();
        f.Step();
        Assert.Equal(0f, ticks.myRotation.X, 4);
        // The presses raised the pitch without a key, so the key is held for a frame and then let
        // go to bring the pitch down.
        f.Hold(KeyCode.O);
        f.Step();
        Assert.Equal(1f, sound.pitch);
        ticks.ExaSoundlose();
        Assert.False(ticks.Exasound.activeSelf);
    }

    /// <summary>
    /// B is the hold key for both parts, so one set of held keys drives bucket and lift together
    /// through the same sound component.
    /// </summary>
    [Fact]
    public void TheFrontBucketAndLift_WorkOnHeldKeys_WithTheSharedSound()
    {
        var f = new FarmFixture();
        var rear = f.Object("Rear");
        var sound = rear.AddComponent<AudioSource>();
        var arron = rear.AddComponent<RearArron>();
        var bucket = f.Object("Bucket").AddComponent<FrontBucket>();
        bucket.target = f.Object("Pivot").transform;
        (bucket.speed, bucket.minValue, bucket.maxValue, bucket.myRotAxis) = (50f, -10f, 10f, RotAxis.ZAxis);
        (bucket.KeyAB, bucket.KeyFOR, bucket.KeyBAK) = (KeyCode.B, KeyCode.N, KeyCode.M);
        bucket.soundT = arron;
        var lift = f.Object("Lift").AddComponent<FrontLift>();
        lift.targetB_R = f.Object("Right").transform;
        (lift.forwardPos_R, lift.speed) = (new Vector3(0f, 0f, 1f), 2f);
        (lift.KeyAB_R, lift.KeyFOR_R) = (KeyCode.B, KeyCode.U);
        lift.soundG = arron;
        f.Step();

        // In one second the bucket could turn 50 degrees and the lift travel 2 units; both must
        // stop exactly at their ends, 10 degrees and 1 unit.
        f.RunFor(1f, KeyCode.B, KeyCode.N, KeyCode.U);
        Assert.Equal(10f, bucket.myRotation.Z);
        Assert.Equal(new Vector3(0f, 0f, 1f), lift.targetB_R.localPosition);
        Assert.Equal(1.14f, sound.pitch, 4);

        // the back key alone does nothing without the hold key
        f.RunFor(0.1f, KeyCode.M);
        Assert.Equal(10f, bucket.myRotation.Z);
        f.Step();
        Assert.Equal(1f, sound.pitch);
    }

    [Fact]
    public void TheTruckCover_SwingsOpenOnItsKey_AndBackOnTheNext()
    {
        var f = new FarmFixture();
        var go = f.Object("Truck");
        var truck = go.AddComponent<Truck>();
        truck.cover = f.Object("Cover", go.transform).transform;
        truck.key_cover = KeyCode.T;
        truck.angelFB_cover = 80f;
        var rest = truck.cover.localRotation;
        f.Step();

        f.Hold(KeyCode.T);
        // Each frame covers 6 % of the angle still left, so the first one turns 4.8 of the 80
        // degrees.
        Assert.Equal(80f * 0.06f, Angle(rest, truck.cover.localRotation), 2);
        // After 150 such frames less than a hundredth of a degree is left, well within the
        // tolerance of 0.1.
        f.RunFor(3f);
        var open = Quaternion.CreateFromAxisAngle(-Vector3.UnitX, 80f * MathF.PI / 180f);
        Assert.True(Angle(open, truck.cover.localRotation) < 0.1f);
        // about the left axis: the cover's far edge rises
        Assert.True(Vector3.Transform(Vector3.UnitZ, truck.cover.localRotation).Y > 0.9f);

        // The key is a toggle: one frame of it starts the swing, and the part goes on moving
        // without it.
        f.Hold(KeyCode.T);
        f.RunFor(3f);
        Assert.True(Angle(rest, truck.cover.localRotation) < 0.1f);
        Assert.True(truck.a);
    }

    [Fact]
    public void TheTruckBody_Tips_AndOnlyLettingGoOfTheHoldKeyQuietsIt()
    {
        var f = new FarmFixture();
        var go = f.Object("Truck");
        var truck = go.AddComponent<Truck>();
        truck.Ladle = f.Object("Body", go.transform).transform;
        (truck.speedRear_Ladle, truck.minValue_Ladle, truck.maxValue_Ladle) = (20f, -50f, 0f);
        (truck.KeyAB_Ladle, truck.KeyFOR_Ladle, truck.KeyBAK_Ladle) = (KeyCode.G, KeyCode.Y, KeyCode.V);
        var sound = f.Object("Tipping").AddComponent<AudioSource>();
        truck.audioSourceLod = sound;
        f.Step();

        // The body tips 20 degrees per second towards its minimum of −50, so one second gives −20.
        f.RunFor(1f, KeyCode.G, KeyCode.V);
        Assert.Equal(-20f, truck.myRotation_Ladle.X, 3);
        Assert.Equal((1.35f, 0.42f), (sound.pitch, sound.volume));
        // The direction key is up but the hold key is still down, and the sound must stay loud. It
        // drops in the next step, when neither is held.
        f.Hold(KeyCode.G);
        Assert.Equal((1.35f, 0.42f), (sound.pitch, sound.volume));
        f.Step();
        Assert.Equal((1f, 0.18f), (sound.pitch, sound.volume));

        // Three seconds could turn 60 degrees where 20 are left, so the body must stop at exactly
        // 0.
        f.RunFor(3f, KeyCode.G, KeyCode.Y);
        Assert.Equal(0f, truck.myRotation_Ladle.X);
    }

    [Fact]
    public void ACabDoor_EasesOpenWithItsSound_AndASecondPressBringsItBack()
    {
        var f = new FarmFixture();
        var go = f.Object("Cab");
        go.AddComponent<AudioSource>().playOnAwake = false;
        var cab = go.AddComponent<Cabin>();
        cab.Door_Left = f.Object("DoorL", go.transform).transform;
        cab.Window_Right = f.Object("WindowR", go.transform).transform;
        (cab.keyLeftDoor, cab.keyRightWindow) = (KeyCode.Alpha1, KeyCode.Alpha4);
        (cab.angelFB_LeftDoor, cab.angelFB_RightWindow) = (90f, -40f);
        cab.doorS = ProceduralClips.Get(ProceduralSound.Door);
        f.Step();
        // Empties the queue of one-shots left from start-up, so that the count below covers the
        // door alone.
        f.Shots();

        // 0.3 × 10 × 0.02: each frame covers 6 % of what is left
        f.Hold(KeyCode.Alpha1);
        Assert.Equal(5.4f, Angle(Quaternion.Identity, cab.Door_Left.localRotation), 2);
        f.Step();
        // The second frame works on the 84.6 degrees that remain and adds 5.076, for 10.476 in
        // all.
        Assert.Equal(5.4f + 0.06f * 84.6f, Angle(Quaternion.Identity, cab.Door_Left.localRotation), 2);
        // Two frames of movement have passed but a single sound was queued, so it belongs to the
        // press and not to the motion.
        var shot = Assert.Single(f.Shots());
        Assert.Equal(0.7f, shot.Volume, 4);
        // The window has its own key and must not move with the door.
        Assert.Equal(Quaternion.Identity, cab.Window_Right.localRotation);

        f.RunFor(3f);
        Assert.True(Angle(Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f), cab.Door_Left.localRotation) < 0.1f);
        f.Hold(KeyCode.Alpha1);
        f.RunFor(3f);
        Assert.True(Angle(Quaternion.Identity, cab.Door_Left.localRotation) < 0.1f);
        // The earlier call drained the queue, so this one sound comes from the closing press.
        Assert.Single(f.Shots());
    }
}
