/*
 * Tests AnimationPlayer on a one-second clip that slides a child along X, turns the player's own
 * object about Y and counts events at 0, 0.5 and 1 s. Fixture builds the scene and returns the
 * counters. Each test then starts the clip, moves time on in frames of 0.02 s or in one Advance
 * call, and reads the pose, the counters or the log.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;
using RescueWorks.Engine.Tests.Core;

namespace RescueWorks.Engine.Tests.Render;

public sealed class AnimationPlayerTests
{
    /// <summary>
    /// The track path "Arm" reaches the child, while the empty path animates the object that
    /// carries the player. Fired is keyed by event time, and each event's closure captures its own
    /// t.
    /// </summary>
    private static (TestWorld World, AnimationPlayer Player, Transform Arm, Dictionary<float, int> Fired) Fixture(WrapMode wrap)
    {
        var world = new TestWorld();
        var machine = new GameObject(world.Scene, "machine");
        var arm = machine.CreateChild("Arm");
        var player = machine.AddComponent<AnimationPlayer>();
        var fired = new Dictionary<float, int> { [0f] = 0, [0.5f] = 0, [1f] = 0 };
        var clip = new AnimationClip("swing", wrap)
            .AddTrack("Arm", AnimatedProperty.LocalPosition, new Keyframe(0f, Vector3.Zero), new Keyframe(1f, new Vector3(10f, 0f, 0f)))
            .AddTrack("", AnimatedProperty.LocalEulerAngles, new Keyframe(0f, Vector3.Zero), new Keyframe(1f, new Vector3(0f, 90f, 0f)));
        foreach (float t in fired.Keys.ToArray())
            clip.AddEvent(t, () => fired[t]++);
        player.AddClip(clip);
        return (world, player, arm.transform, fired);
    }

    /// <summary>
    /// Loop for 2.6 s starts passes at 0, 1 and 2 s, crosses the middle at 0.5, 1.5 and 2.5, and
    /// reaches the end twice. PingPong turns at 1 s and again at 2 s, so the start counts twice,
    /// the middle three times and the end once.
    /// </summary>
    [Theory]
    // wrap, seconds played, then how often the events at 0, 0.5 and 1 s fired
    [InlineData(WrapMode.Once, 3f, 1, 1, 1)]
    [InlineData(WrapMode.Loop, 2.6f, 3, 3, 2)]
    [InlineData(WrapMode.PingPong, 2.6f, 2, 3, 1)]
    public void Events_FireOncePerPass(WrapMode wrap, float seconds, int atStart, int atMiddle, int atEnd)
    {
        // One large Advance must fire the same events as many small frames, so a step may not skip
        // events or whole passes.
        foreach (bool oneBigStep in new[] { false, true })
        {
            var (world, player, _, fired) = Fixture(wrap);
            Assert.True(player.Play("swing"));
            if (oneBigStep)
                player.Advance(seconds);
            else
                world.RunFor(seconds);
            Assert.Equal(new[] { atStart, atMiddle, atEnd }, new[] { fired[0f], fired[0.5f], fired[1f] });
            Assert.Equal(wrap != WrapMode.Once, player.isPlaying);
        }
    }

    [Fact]
    public void Pose_IsInterpolatedOnScaledTime_AndHeldAtTheEndOfAOnceClip()
    {
        var (world, player, arm, _) = Fixture(WrapMode.Once);
        player.Play("swing");
        world.Steps(12); // 0.24 s
        // Frames at time scale 0 must add nothing: the arm stays at 0.24 * 10 = 2.4.
        world.Runtime.Time.timeScale = 0f;
        world.Steps(50);
        Assert.Equal(2.4f, arm.localPosition.X, 3);
        Assert.Equal(0.24f * 90f, player.transform.localEulerAngles.Y, 2);

        world.Runtime.Time.timeScale = 1f;
        world.RunFor(2f);
        Assert.Equal(new Vector3(10f, 0f, 0f), arm.localPosition);
        Assert.False(player.IsPlaying("swing"));
    }

    [Fact]
    public void FaultyEvent_IsLogged_AndTheOthersStillFire()
    {
        var (world, player, _, fired) = Fixture(WrapMode.Once);
        // Shares its time with the counting event, so the throw must stop neither that one nor the
        // later event at 1 s.
        player.GetClip("swing")!.AddEvent(0.5f, () => throw new InvalidOperationException("boom"));
        player.Play("swing");
        world.RunFor(1.5f);
        Assert.Equal(1, fired[0.5f]);
        Assert.Equal(1, fired[1f]);
        Assert.Single(world.Log.Exceptions);
    }

    [Fact]
    public void UnknownClipOrMissingChild_WarnsWithoutThrowing()
    {
        var world = new TestWorld();
        var player = new GameObject(world.Scene, "lonely").AddComponent<AnimationPlayer>();
        player.AddClip(new AnimationClip("wave").AddTrack("Hand", AnimatedProperty.LocalScale, new Keyframe(0f, Vector3.One)));
        Assert.False(player.Play("dance"));
        Assert.True(player.Play("wave"));
        world.Steps(3);
        // One warning is for the unknown clip and one for the missing child; playing on for three
        // frames must not repeat the latter.
        Assert.Equal(2, world.Log.Entries.Count(e => e.Level == LogLevel.Warning));
        Assert.Empty(world.Log.Exceptions);
    }

    [Fact]
    public void PlayAutomatically_StartsTheDefaultClipOnceTheSceneIsBuilt()
    {
        var (world, player, arm, _) = Fixture(WrapMode.Loop);
        player.playAutomatically = true;
        player.defaultClip = "swing";
        world.Steps(25); // starts in the first frame and plays in it too
        Assert.True(player.IsPlaying("swing"));
        // 25 frames of 0.02 s give 0.5 s, half of 10. Starting one frame late would give 4.8.
        Assert.Equal(5f, arm.localPosition.X, 3);
    }
}
