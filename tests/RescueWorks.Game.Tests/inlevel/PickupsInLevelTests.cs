/*
 * Drives the truck through one coin and one diamond on level 0, then completes the level and
 * checks the money. The pickups first show in the HUD count and the level's own tally; their worth
 * reaches the coin balance as part of the reward that Complete pays.
 */
using System.Globalization;
using System.Numerics;
using RescueWorks.Engine.Input;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Missions.Pickups;

namespace RescueWorks.Game.Tests.InLevel;

/// <summary>A coin and a diamond picked up in the real level: the flight to the HUD's counter, the count, and the reward.</summary>
public sealed class PickupsInLevelTests
{
    [Fact]
    public void PickupsDrivenThrough_FlyToTheCounter_AndArePaidWithTheLevelReward()
    {
        var f = new InLevelFixture(level: 0);
        f.StartPlaying();
        var truck = f.Vehicle.transform;
        var counter = Coinsanimation._inst!;
        var coinsBefore = f.Runtime.Prefs.GetInt(PrefKeys.Lvlcoins);
        // The coin lies 9 m ahead and the diamond 14 m, so the first flight seen below is the
        // coin's.
        PickupModel.Coin(f.Scene, null, truck.position + truck.forward * 9f);
        PickupModel.Diamond(f.Scene, null, truck.position + truck.forward * 14f);
        var count = f.Scene.Find("HUD Canvas/HUD/Coins/CoinCount")!.GetComponent<Engine.Ui.Text>()!;
        Assert.Equal("0", count.text);

        f.Hold(KeyCode.W);
        // Either sign of a pickup ends the wait; the extra step gives the flying object a frame to
        // appear if the flag came first.
        f.RunUntil(() => Coinsanimation.coinscollection || counter.animobject!.activeSelf, 6f);
        f.Step();
        Assert.True(counter.animobject!.activeSelf, "the coin flies");
        Assert.True(counter.coinssounds!.playVersion > 0, "with its chime");
        f.RunUntil(() => counter.LevelDiamonds == 1, 4f);
        f.Release(KeyCode.W);
        f.Hold(KeyCode.Space);
        f.RunFor(1f);
        Assert.False(counter.animobject.activeSelf, "and goes home hidden");
        // Two pickups raise this tally by one: the diamond is counted apart, in LevelDiamonds.
        Assert.Equal(coinsBefore + 1, f.Runtime.Prefs.GetInt(PrefKeys.Lvlcoins));
        Assert.Equal("1   gems 1", count.text);

        // Read after the pickups and before Complete, so the later comparison covers exactly what
        // completing the level adds.
        int balance = f.Runtime.Prefs.GetInt(PrefKeys.Coins);
        f.Gc.Complete();
        f.Step();
        int reward = f.Gc.LastReward;
        // The reward includes the pickups' worth; taking it off leaves the level's own draw, which
        // must lie in 100 to 299.
        int drawn = reward - counter.LevelWorth;
        Assert.Equal(counter.coinWorth + counter.diamondWorth, counter.LevelWorth);
        Assert.InRange(drawn, 100, 299); // the level's draw for level 0, plus what was picked up
        Assert.Equal(balance + reward, f.Runtime.Prefs.GetInt(PrefKeys.Coins));
        Assert.Equal(reward.ToString(CultureInfo.InvariantCulture), f.Gc.Cashtext[0]!.text);
        var line = f.Scene.Find("HUD Canvas/CompletePanel/Box/Pickups")!.GetComponent<Engine.Ui.Text>()!;
        Assert.Contains("1 coins, 1 gems", line.text);
    }
}
