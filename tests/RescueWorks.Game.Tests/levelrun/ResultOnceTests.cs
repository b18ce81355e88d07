using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Tests.LevelRun;

/// <summary>
/// The flag stays up for several frames before the result lands, and the scheduler runs every
/// call due in a frame: however the frames fall, one run shows one result.
/// </summary>
public sealed class ResultOnceTests
{
    public enum Frames { Steady, Jitter, Hitch, PauseThenResume }

    private const float Sixtieth = 1f / 60f;

    [Theory]
    [InlineData(Frames.Steady)]
    [InlineData(Frames.Jitter)]
    [InlineData(Frames.Hitch)]
    [InlineData(Frames.PauseThenResume)]
    public void Complete_PaysOnce_RaisesCountOnce_UnlocksOnce(Frames pattern)
    {
        // jitter lands a second call in the first one's frame only now and then, so try many runs
        int runs = pattern == Frames.Jitter ? 40 : 1;
        for (int run = 0; run < runs; run++)
        {
            var f = new LevelFixture(level: 3, prefs: p => p.SetInt(PrefKeys.Levelunlocked, 3), seed: run);
            f.StartPlaying();
            var jitter = new GameRandom(run);
            GameController.comptri = true;
            Drive(f, pattern, jitter);

            Assert.True(f.Gc.Panels[PanelSlot.Complete]!.activeSelf);
            Assert.Equal(1, GameController.count);
            Assert.True(f.Gc.LastReward >= 400, $"reward {f.Gc.LastReward}");
            Assert.Equal(f.Gc.LastReward, f.Prefs.GetInt(PrefKeys.Coins));
            Assert.Equal(f.Gc.LastReward, f.Prefs.GetInt(PrefKeys.Score));
            Assert.Equal(f.Gc.LastReward.ToString(), f.Gc.Cashtext[1]!.text);
            Assert.Equal(4, f.Prefs.GetInt(PrefKeys.Levelunlocked));
            Assert.Single(f.Runtime.Ads.Requests, r => r == "interstitial");
            Assert.Single(f.Runtime.Log.Entries, e => e.Message == "Complete hogyaa");
        }
    }

    [Theory]
    [InlineData(Frames.Steady)]
    [InlineData(Frames.Jitter)]
    [InlineData(Frames.Hitch)]
    [InlineData(Frames.PauseThenResume)]
    public void Fail_ShowsOnce(Frames pattern)
    {
        int runs = pattern == Frames.Jitter ? 40 : 1;
        for (int run = 0; run < runs; run++)
        {
            var f = new LevelFixture(level: 3, seed: run);
            f.StartPlaying();
            var jitter = new GameRandom(run);
            GameController.failtri = true;
            Drive(f, pattern, jitter, seconds: 3f);

            Assert.True(f.Gc.Panels[PanelSlot.Failed]!.activeSelf);
            Assert.Equal(1, GameController.count);
            Assert.Single(f.Runtime.Ads.Requests, r => r == "interstitial");
            Assert.Single(f.Runtime.Log.Entries, e => e.Message == "Fail hogyaa");
        }
    }

    [Fact]
    public void CompleteAfterFail_DoesNotPayOrUnlock()
    {
        var f = new LevelFixture(level: 0);
        f.StartPlaying();
        GameController.failtri = true;
        f.RunFor(2.2f);
        Assert.True(f.Gc.Panels[PanelSlot.Failed]!.activeSelf);

        f.Gc.Complete();
        Assert.False(f.Gc.Panels[PanelSlot.Complete]!.activeSelf);
        Assert.Equal(0, f.Prefs.GetInt(PrefKeys.Coins));
        Assert.Equal(0, f.Prefs.GetInt(PrefKeys.Levelunlocked));
        Assert.Equal(1, GameController.count);
    }

    // the flag was raised just before the first of these frames
    private static void Drive(LevelFixture f, Frames pattern, GameRandom jitter, float seconds = 1f)
    {
        switch (pattern)
        {
            case Frames.Steady:
                Run(f, seconds);
                break;
            case Frames.Jitter:
                for (float t = 0; t < seconds; )
                {
                    float dt = Sixtieth * jitter.Range(0.85f, 1.15f);
                    Frame(f, dt);
                    t += dt;
                }
                break;
            case Frames.Hitch:
                // the calls of the frames before the hitch all fall due in it
                Run(f, 3 * Sixtieth);
                Frame(f, 0.1f);
                Run(f, seconds);
                break;
            case Frames.PauseThenResume:
                f.Gc.Pause();
                Frame(f, Sixtieth);
                Run(f, 2f);
                f.Gc.Resume();
                Run(f, seconds);
                break;
        }
        Assert.Empty(f.Log.Exceptions);
    }

    // windowed play: frames of the real clock, not the fixture's fixed ones
    private static void Frame(LevelFixture f, float dt) => f.Runtime.Step(new InputState(), dt);

    private static void Run(LevelFixture f, float seconds)
    {
        for (int i = 0, n = (int)MathF.Round(seconds / Sixtieth); i < n; i++)
            Frame(f, Sixtieth);
    }
}
