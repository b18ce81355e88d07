/*
 * Checks HumanTouch, which turns a driver's ideal key choices into late, slightly faulty ones.
 * Play feeds it the same 200 frames of decisions, and the tests compare the keys that come out
 * with those that went in. Its slips depend on the seed, so one test compares equal seeds and the
 * other counts over many.
 */
using RescueWorks.Engine.Input;
using RescueWorks.Game.Autoplay;

namespace RescueWorks.Game.Tests.Playthrough;

public sealed class HumanTouchTests
{
    // a driver's decisions: steer right 40 frames, straighten 60, then brake 40
    private static KeyCode[] Decided(int frame) => frame switch
    {
        < 40 => [KeyCode.W, KeyCode.D],
        < 100 => [KeyCode.W],
        < 140 => [KeyCode.Space],
        _ => [],
    };

    private static List<KeyCode[]> Play(HumanTouch human) => Enumerable.Range(0, 200).Select(f => human.Late(Decided(f))).ToList();

    [Theory]
    [InlineData(0.45f)]
    [InlineData(0.2f)]
    public void KeysArriveAReactionLate_BrakesLater_AndTheSameSeedSlipsTheSameWay(float reaction)
    {
        var profile = new HumanProfile { ReactionSeconds = reaction };
        var run = Play(new HumanTouch(11, profile));
        // At 60 frames a second, 0.45 s gives 27 frames and 0.2 s gives 12. The brake decided at
        // frame 100 is then expected at frames 133 to 145, or 118 to 130.
        int late = profile.ReactionFrames;
        Assert.Equal((int)MathF.Round(reaction * 60f), late);
        Assert.All(run.Take(late), keys => Assert.Empty(keys));
        Assert.Contains(KeyCode.D, run[late]);
        // the brake comes 6 to 18 frames after the reaction, the throttle already off
        int brake = run.FindIndex(k => k.Contains(KeyCode.Space));
        Assert.InRange(brake - (100 + late), 6, 18);
        Assert.DoesNotContain(KeyCode.W, run[100 + late]);
        Assert.Equal(run.Select(k => string.Join(",", k)), Play(new HumanTouch(11, profile)).Select(k => string.Join(",", k)));
    }

    [Fact]
    public void NowAndThen_ATurnIsHeldOnPastItsEnd_AndTheHeadingErrorStaysInsideTheProfile()
    {
        // No reaction delay, so output frames line up with decisions.
        var profile = new HumanProfile { ReactionSeconds = 0f, HeadingErrorDegrees = 15f };
        int overshoots = 0;
        float widest = 0f;
        for (int seed = 1; seed <= 40; seed++)
        {
            var human = new HumanTouch(seed, profile);
            var run = Play(human);
            // The turn is decided for frames 0 to 39, so D at frame 40 means it was held too long.
            if (run[40].Contains(KeyCode.D))
                overshoots++;
            for (int f = 0; f < 600; f++)
                widest = MathF.Max(widest, MathF.Abs(human.HeadingError()));
        }
        Assert.InRange(overshoots, 4, 20); // about one turn in four
        // The upper bound is the profile's limit; the lower one shows that the error really
        // spreads out.
        Assert.InRange(widest, 10f, 15f);
    }
}
