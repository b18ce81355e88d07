/*
 * Proves that the reward for a finished level ignores a pickup counter living in another runtime:
 * the same level and seed are completed once before that counter exists and once after, and the
 * two rewards must match.
 */
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Prefs;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Missions.Pickups;

namespace RescueWorks.Game.Tests.LevelRun;

public sealed class ForeignPickupsTests
{
    [Fact]
    public void Complete_PaysOnlyItsOwnScenesPickups_NotACounterLiveInAnotherRuntime()
    {
        var alone = new LevelFixture(level: 4, seed: 5);
        alone.Gc.Complete();

        // another game in the same process, its counter live and well into a trail of coins
        var other = new Runtime(new MemoryPreferenceStore());
        Coinsanimation counter = null!;
        other.Scenes.Register(0, s => counter = new GameObject(s, "hud").AddComponent<Coinsanimation>());
        other.Load(0);
        other.Step(new Engine.Input.InputState(), 0.02f);
        other.Prefs.SetInt(PrefKeys.Lvlcoins, 7);
        // Seven coins at a worth of 10 give 70, which confirms that there is something to leak.
        Assert.Equal(70, counter.LevelWorth);

        var f = new LevelFixture(level: 4, seed: 5);
        f.Gc.Complete();
        Assert.Equal(alone.Gc.LastReward, f.Gc.LastReward);
    }
}
