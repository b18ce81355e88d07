/*
 * Follows a load of mud from the pile to the truck, or to the ground when it is emptied elsewhere.
 * The tests hand tagged colliders straight to the trigger handlers with Touch, tip the bucket with
 * OpenBucket, and read the preference keys and the active state of named objects. MudActive is 1
 * while a load is carried and 0 once it is emptied. Reaching the truck zone with a load sets
 * Triggered, and that decides whether emptying counts as a delivery.
 */
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Tests.Vehicles;

public sealed class MudScoopingTests
{
    /// <summary>
    /// Makes a trigger collider with the given tag. Its place does not matter to Touch, which
    /// passes it on by hand.
    /// </summary>
    private static Collider Tagged(ArmFixture arm, string tag)
    {
        var go = new GameObject(arm.Runtime.Scene, tag) { tag = tag };
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        return box;
    }

    /// <summary>
    /// Gives the same contact to both handlers, the bucket's first, without waiting for physics to
    /// report it.
    /// </summary>
    private static void Touch(ArmFixture arm, Collider other)
    {
        arm.Bucket.OnTriggerEnter(other);
        arm.Mud.OnTriggerEnter(other);
    }

    /// <summary>
    /// Sets the bucket to 310° so that 30 frames of x1 = −1 are enough to empty it, then lets go of
    /// the joysticks so that later frames do not move it on.
    /// </summary>
    private static void OpenBucket(ArmFixture arm)
    {
        ArmFixture.Pitch(arm.Bucket, 310f);
        arm.Keys(x1: -1f);
        arm.Frames(30);
        arm.Keys();
    }

    [Fact]
    public void Start_ClearsTheScoopingKeys()
    {
        var arm = new ArmFixture();
        // The default of −1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, arm.Prefs.GetInt(PrefKeys.MudActive, -1));
        Assert.Equal(0, arm.Prefs.GetInt(PrefKeys.Triggered, -1));
    }

    [Fact]
    public void EmptyingAwayFromTheTruck_DropsTheLoad()
    {
        var arm = new ArmFixture();
        Touch(arm, Tagged(arm, "MudLarge"));
        Assert.Equal(1, arm.Prefs.GetInt(PrefKeys.MudActive));
        Assert.True(arm.Objects["MudImage"].activeSelf);
        Assert.False(arm.Objects["PilePiece"].activeSelf);

        OpenBucket(arm);
        Assert.Equal(0, arm.Prefs.GetInt(PrefKeys.MudActive, -1));
        Assert.False(arm.Objects["MudImage"].activeSelf);
        Assert.True(arm.Objects["dust"].activeSelf);
        Assert.False(arm.Objects["MudOnTruck"].activeSelf);
        Assert.False(arm.Objects["Path"].activeSelf);
        // Dropping the load away from the truck must leave this key unwritten; only a delivery
        // sets it.
        Assert.False(arm.Prefs.HasKey(PrefKeys.VehicleSwitch));

        // Once the dust has gone MudActive is 2, a third state apart from loaded (1) and just
        // emptied (0).
        arm.Frames(110);
        Assert.False(arm.Objects["dust"].activeSelf);
        Assert.Equal(2, arm.Prefs.GetInt(PrefKeys.MudActive));
    }

    [Fact]
    public void TruckZoneFirst_HandsBackDriving_ThenEmptyingDelivers()
    {
        var arm = new ArmFixture();
        Touch(arm, Tagged(arm, "MudLarge"));
        // A second touch of the pile with a full bucket changes nothing: MudActive stays at 1.
        Touch(arm, Tagged(arm, "MudLarge"));
        Assert.Equal(1, arm.Prefs.GetInt(PrefKeys.MudActive));

        // swinging over the truck: the cab must stop when the joysticks are put away
        arm.Keys(x: 1f);
        Touch(arm, Tagged(arm, "MudDetection"));
        float slew = arm.Cab.transform.localEulerAngles.Y;
        // The stored x is still 1 during these ten frames, so an unchanged angle shows that the
        // cab no longer follows the stick.
        arm.Frames(10);
        Assert.Equal(slew, arm.Cab.transform.localEulerAngles.Y, 3);
        Assert.False(arm.Sound.activeSelf);
        Assert.Equal(1, arm.Prefs.GetInt(PrefKeys.Triggered));
        Assert.True(arm.Objects["MudOnTruck"].activeSelf);
        Assert.False(arm.Objects["JoyStick"].activeSelf);
        Assert.False(arm.Objects["JoysticCamera"].activeSelf);
        Assert.True(arm.Objects["MainCamera"].activeSelf);
        Assert.True(arm.Objects["DrivingCanvas"].activeSelf);
        // The path stays hidden until the bucket is emptied as well; reaching the zone alone does
        // not finish the delivery.
        Assert.False(arm.Objects["Path"].activeSelf);

        OpenBucket(arm);
        Assert.Equal(1, arm.Prefs.GetInt(PrefKeys.VehicleSwitch));
        Assert.True(arm.Objects["Path"].activeSelf);
        Assert.True(arm.Objects["EndPoint"].activeSelf);
        Assert.False(arm.Objects["MudImage"].activeSelf);
        Assert.Equal(0, arm.Prefs.GetInt(PrefKeys.MudActive, -1));
    }

    [Fact]
    public void OpeningAnEmptyBucket_DeliversNothing_AndOtherTagsAreIgnored()
    {
        var arm = new ArmFixture();
        Touch(arm, Tagged(arm, "Player"));
        // The truck zone is touched without a load, so emptying afterwards must not count as a
        // delivery.
        Touch(arm, Tagged(arm, "MudDetection"));
        OpenBucket(arm);
        Assert.Equal(0, arm.Prefs.GetInt(PrefKeys.MudActive, -1));
        Assert.False(arm.Objects["Path"].activeSelf);
        Assert.False(arm.Objects["dust"].activeSelf);
        Assert.False(arm.Prefs.HasKey(PrefKeys.VehicleSwitch));
    }

    [Fact]
    public void PileDust_GoesAfterFourSeconds()
    {
        var arm = new ArmFixture();
        Touch(arm, Tagged(arm, "MudLarge"));
        Assert.True(arm.Objects["MudDust"].activeSelf);
        // Dust present after 190 frames and gone by 210 brackets 200 frames, which is four seconds
        // at 0.02 s each.
        arm.Frames(190);
        Assert.True(arm.Objects["MudDust"].activeSelf);
        arm.Frames(20);
        Assert.False(arm.Objects["MudDust"].activeSelf);
        Assert.False(arm.Objects["SnowFountain"].activeSelf);
        // Only the dust runs out; the load stays in the bucket.
        Assert.Equal(1, arm.Prefs.GetInt(PrefKeys.MudActive));
    }
}
