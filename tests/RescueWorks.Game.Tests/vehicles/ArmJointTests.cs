/*
 * Checks how the four arm joints turn joystick values into movement: fixed speed, guards on the
 * other axis, end stops and the shared sound. Each test makes a fresh ArmFixture, writes the
 * values with Keys, advances a known number of frames and reads the joint's angle. The expected
 * numbers come from speed times frame length, so they hold only for the frame times used here.
 */
using RescueWorks.Engine.Core;

namespace RescueWorks.Game.Tests.Vehicles;

public sealed class ArmJointTests
{
    /// <summary>
    /// At 15 degrees per second one frame moves a joint by 0.3 degrees, and the bucket's 25 gives
    /// 0.5.
    /// </summary>
    private const float Frame = 0.02f;

    /// <summary>
    /// Only the sign of the driving value counts: -0.3 and 1 move the boom equally fast. The other
    /// axis guards it, with rows on both sides of a limit: 0.49 lets the boom move and 0.5 blocks
    /// it.
    /// </summary>
    [Theory]
    // joint, x, y, x1, y1, expected signed change over one frame (degrees)
    [InlineData("boom", 0f, 0f, 0f, 1f, -15f * Frame)]
    [InlineData("boom", 0f, 0f, 0f, -0.3f, 15f * Frame)]
    [InlineData("boom", 0f, 0f, 0.5f, 1f, 0f)]
    [InlineData("boom", 0f, 0f, -0.5f, 1f, 0f)]
    [InlineData("boom", 0f, 0f, 0.49f, 1f, -15f * Frame)]
    [InlineData("dipper", 0f, 0.3f, 0f, 0f, -15f * Frame)]
    [InlineData("dipper", 0.5f, 1f, 0f, 0f, 0f)]
    [InlineData("bucket", 0f, 0f, -1f, 0.59f, -25f * Frame)]
    [InlineData("bucket", 0f, 0f, 0.3f, -0.5f, 25f * Frame)]
    [InlineData("bucket", 0f, 0f, -1f, 0.6f, 0f)]
    [InlineData("bucket", 0f, 0f, -1f, -0.51f, 0f)]
    [InlineData("cab", -1f, 0.5f, 0f, 0f, -15f * Frame)]
    [InlineData("cab", 0.3f, -0.5f, 0f, 0f, 15f * Frame)]
    [InlineData("cab", 1f, 0.51f, 0f, 0f, 0f)]
    public void DriveKeySign_MovesAtFixedSpeed_OnlyWhileTheGuardHolds(string joint, float x, float y, float x1, float y1, float change)
    {
        var arm = new ArmFixture();
        Component target = joint switch
        {
            "boom" => arm.Boom,
            "dipper" => arm.Dipper,
            "bucket" => arm.Bucket,
            _ => arm.Cab,
        };
        arm.Keys(x, y, x1, y1);
        arm.Frames(1, Frame);
        // The cab turns about Y and the other joints about X. Signed is needed because a move of
        // -0.3 from zero reads as 359.7.
        float moved = joint == "cab"
            ? ArmFixture.Signed(target.transform.localEulerAngles.Y)
            : ArmFixture.Signed(ArmFixture.Pitch(target));
        Assert.Equal(change, moved, 3);
        // The sound must be on exactly when the joint moved, so a blocked command from rest stays
        // silent.
        Assert.Equal(change != 0f, arm.Sound.activeSelf);
    }

    [Fact]
    public void BoomHeldDown_From350_IsSetTo341AtTheBand_AndStaysThere()
    {
        var arm = new ArmFixture();
        ArmFixture.Pitch(arm.Boom, 350f);
        arm.Keys(y1: 1f);
        // 7 degrees at 0.3 per frame: the band is entered in frame 24
        arm.Frames(23, Frame);
        // After 23 frames the boom has moved 6.9 degrees, to 343.1. The next frame would give
        // 342.8, which is inside the band, and the angle is set to 341.
        Assert.InRange(ArmFixture.Pitch(arm.Boom), 343.05f, 343.2f);
        arm.Frames(1, Frame);
        Assert.Equal(341f, ArmFixture.Pitch(arm.Boom), 3);
        // Another 200 frames would be 60 degrees of travel, so the stop has to hold against a key
        // that stays down.
        arm.Frames(200, Frame);
        Assert.Equal(341f, ArmFixture.Pitch(arm.Boom), 3);
    }

    [Theory]
    [InlineData("boom", 29f, 30f)]
    [InlineData("dipper", 29f, 30f)]
    [InlineData("bucket", 69f, 70f)]
    public void HeldUp_CyclesWithinOneDegreeBelowTheLimit(string joint, float low, float limit)
    {
        var arm = new ArmFixture();
        Component target = joint switch { "boom" => arm.Boom, "dipper" => arm.Dipper, _ => arm.Bucket };
        if (joint == "boom")
            arm.Keys(y1: -1f);
        else if (joint == "dipper")
            arm.Keys(y: -1f);
        else
            arm.Keys(x1: 1f);
        // Long enough to reach the limit from zero: 300 frames are 90 degrees for boom and dipper
        // and 150 for the bucket.
        arm.Frames(300, Frame);
        float min = float.MaxValue, max = float.MinValue;
        for (int i = 0; i < 100; i++)
        {
            arm.Frames(1, Frame);
            min = MathF.Min(min, ArmFixture.Pitch(target));
            max = MathF.Max(max, ArmFixture.Pitch(target));
        }
        // At the limit a joint is set back one degree and climbs again, so the lowest angle is
        // exact while the highest depends on where the frames fall.
        Assert.Equal(low, min, 2);
        Assert.InRange(max, low + 0.2f, limit);
    }

    [Theory]
    [InlineData("boom", 341f, 29f)]
    [InlineData("dipper", 291f, 29f)]
    [InlineData("bucket", 301f, 69f)]
    public void LongFrames_NeverJamAJoint(string joint, float minusStop, float plusStop)
    {
        var arm = new ArmFixture();
        Component target = joint switch { "boom" => arm.Boom, "dipper" => arm.Dipper, _ => arm.Bucket };
        // The bucket's sign is reversed: a negative x1 lowers it, while boom and dipper go down on
        // a positive value.
        void Down() { if (joint == "boom") arm.Keys(y1: 1f); else if (joint == "dipper") arm.Keys(y: 1f); else arm.Keys(x1: -1f); }
        void Up() { if (joint == "boom") arm.Keys(y1: -1f); else if (joint == "dipper") arm.Keys(y: -1f); else arm.Keys(x1: 1f); }
        // a fast-forwarded clock gives frames of 0.4 s, several degrees per step
        arm.Runtime.Time.timeScale = 4f;
        Up();
        // Each frame lasts 0.4 s, which is 6 degrees for boom and dipper and 10 for the bucket, so
        // a joint can jump right over a narrow band at its stop.
        arm.Frames(30, 0.1f);
        Assert.InRange(ArmFixture.Pitch(target), plusStop - 3f, plusStop + 1f);
        Down();
        // The 60 frames allow 360 degrees or more, far beyond the joint's range, so it must have
        // come to rest exactly on the lower stop.
        arm.Frames(60, 0.1f);
        Assert.Equal(minusStop, ArmFixture.Pitch(target), 2);
        Up();
        arm.Runtime.Time.timeScale = 1f;
        // One frame of normal length must be enough to leave the stop. Its 0.3 or 0.5 degrees is
        // well above the two decimals compared.
        arm.Frames(1, Frame);
        Assert.NotEqual(minusStop, ArmFixture.Pitch(target), 2);
    }

    [Fact]
    public void ReleasingBothJoysticks_SilencesTheSound_EvenWithAnUntouchedKey()
    {
        var arm = new ArmFixture();
        arm.Keys(y1: 1f);
        arm.Frames(2, Frame);
        Assert.True(arm.Sound.activeSelf);
        // a guard-blocked command keeps whatever state the sound had; only all-zero silences it
        arm.Keys(x1: 0.7f, y1: 0.7f);
        // Here x1 at 0.7 blocks the boom and y1 at 0.7 blocks the bucket, so no joint moves
        // although both values are set.
        arm.Frames(1, Frame);
        Assert.True(arm.Sound.activeSelf);
        arm.Keys();
        arm.Frames(1, Frame);
        Assert.False(arm.Sound.activeSelf);
    }
}
