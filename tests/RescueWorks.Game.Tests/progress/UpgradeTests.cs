/*
 * Clicks through the garage's upgrade view to check prices, refusals and stored steps, then builds
 * fire trucks to check what those steps do to the drive. The shop tests read three places after a
 * click: the preference store, the captions, and the widgets that are showing. The drive tests go
 * through Truck, which writes the step count to the preferences before the model is built, so the
 * finished drive already carries it. Figures compares the raw settings of two such drives, while
 * TopSpeed and StoppingDistance drive the truck frame by frame and compare a plain run with an
 * upgraded one.
 */
using System.Numerics;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Physics;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.Art;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Menu;
using RescueWorks.Game.Tests.Art;
using RescueWorks.Game.Tests.Menu;
using RescueWorks.Game.Vehicles.FireTruck;
using static RescueWorks.Game.Tests.Menu.MenuFixture;
using Xunit.Abstractions;

namespace RescueWorks.Game.Tests.Progress;

public sealed class UpgradeTests(ITestOutputHelper output)
{
    /// <summary>
    /// Puts the score in the preferences through the fixture's setup callback, then goes through
    /// Play to Upgrade. The clicks must keep this order, with 1.8 simulated seconds between them,
    /// because Upgrade is pressed on the screen that Play leads to.
    /// </summary>
    private static MenuFixture InUpgradeView(int score)
    {
        var f = new MenuFixture(p => p.SetInt(PrefKeys.Score, score));
        f.Settle();
        f.Click(f.Objects.Play);
        f.RunFor(1.8f);
        f.Click(f.Objects.Upgrade);
        return f;
    }

    private static string Caption(Button b) => b.GetComponentInChildren<Text>()!.text;

    /// <summary>
    /// Follows one item through all three steps: 5000 less 600, 1200 and 2000 leaves 1200. The
    /// price label has to move on to the next step after each purchase.
    /// </summary>
    [Fact]
    public void BuyingAStep_TakesItsPriceFromScore_StoresIt_AndLightsABar()
    {
        var f = InUpgradeView(5000);
        var shop = f.Objects.UpgradeShop;
        f.Click(f.Objects.UpgradeItems[(int)UpgradeItem.Speed]);
        f.Step();
        Assert.Equal("BUY  600", Caption(f.Objects.UpgradeBuy));
        Assert.Equal("600 SCORE", shop.prices[0]!.text);

        f.Click(f.Objects.UpgradeBuy);
        f.Step();
        Assert.Equal(4400, f.Prefs.GetInt(PrefKeys.Score));
        Assert.Equal(1, f.Prefs.GetInt("garage.upgrade.0.speed"));
        Assert.Equal("4400", f.Menu.ScoreText!.text);
        Assert.Equal(new[] { true, false, false }, shop.bars[0].Select(b => b!.color == shop.lit));
        Assert.Equal("1200 SCORE", shop.prices[0]!.text);
        Assert.All(shop.bars[1], b => Assert.Equal(shop.unlit, b!.color));

        // Two clicks with no frame between them must count as two purchases, so 4400 drops by 1200
        // and then by 2000.
        f.Click(f.Objects.UpgradeBuy);
        f.Click(f.Objects.UpgradeBuy);
        f.Step();
        Assert.Equal(5000 - 600 - 1200 - 2000, f.Prefs.GetInt(PrefKeys.Score));
        Assert.Equal(3, f.Prefs.GetInt("garage.upgrade.0.speed"));
        Assert.Equal("MAX", shop.prices[0]!.text);
        Assert.Equal(UpgradeShop.MaxedText, Caption(f.Objects.UpgradeBuy));
        Assert.False(f.TryClick(f.Objects.UpgradeBuy));
        // Calling the operation directly goes round the button that no longer takes clicks, which
        // shows that the operation itself refuses a fourth step.
        f.Menu.buyupgrade();
        Assert.Equal(1200, f.Prefs.GetInt(PrefKeys.Score));

        // kept for this truck only
        Assert.Equal(0, TruckUpgrades.Steps(f.Prefs, 1, UpgradeItem.Speed));
        // The steps are read again after a reload, so they must come from the preferences and not
        // from the old menu's state.
        f.Reload();
        Assert.Equal(3, TruckUpgrades.Steps(f.Prefs, 0, UpgradeItem.Speed));
    }

    [Fact]
    public void TheViewsOwnOperations_StillOnlyShowAndHide_AndChargeNothing()
    {
        var f = InUpgradeView(5000);
        var m = f.Menu;
        Assert.Equal(0, m.ChosenUpgrade);
        Assert.False(Showing(m.updateitem) || Showing(m.Upgradebuybtn));

        // The four item operations follow a choice of 2, and the choice must still be 2
        // afterwards, so none of them selects an item.
        m.updatemenu(2);
        m.Speedup();
        m.Brakesup();
        m.engineup();
        m.steerup();
        Assert.Equal(2, m.ChosenUpgrade);
        Assert.Equal(m.updateitemsimages[2], m.updateitem!.GetComponent<Image>()!.activeSprite);
        m.upgradeback();
        Assert.Equal(0, m.ChosenUpgrade);
        Assert.False(Showing(m.Upgradebuybtn));
        m.Colorup();
        Assert.True(Showing(m.PanelsDown[1]));
        m.SaveColor();
        Assert.False(Showing(m.PanelsDown[1]));

        // HasKey is stricter than reading a value: a stored zero would pass a check on the number
        // but fails here.
        Assert.Equal(5000, f.Prefs.GetInt(PrefKeys.Score));
        Assert.All(TruckUpgrades.Items, i => Assert.False(f.Prefs.HasKey(PrefKeys.GarageUpgrade(0, TruckUpgrades.KeyName(i)))));
        Assert.False(f.Prefs.HasKey(PrefKeys.GaragePaint(0)));
    }

    /// <summary>
    /// A score of 500 does not cover the first brake step. The refusal must leave the score alone
    /// and write no key, and its message must be gone 2.1 seconds later.
    /// </summary>
    [Fact]
    public void TooLittleScore_IsRefusedWithTheTrucksMessage_AndChangesNothing()
    {
        var f = InUpgradeView(500);
        f.Click(f.Objects.UpgradeItems[(int)UpgradeItem.Brakes]);
        f.Click(f.Objects.UpgradeBuy);
        Assert.True(Showing(f.Menu.Errortext));
        Assert.Contains(f.Menu.Errortext!.GetComponentsInChildren<Text>(), t => t.text == "NOT ENOUGH SCORE");
        Assert.Equal(500, f.Prefs.GetInt(PrefKeys.Score));
        Assert.False(f.Prefs.HasKey("garage.upgrade.0.brakes"));
        f.RunFor(2.1f);
        Assert.False(Showing(f.Menu.Errortext));
    }

    /// <summary>
    /// NextTruck moves from truck 0 to truck 1, which this player does not own. The score of 5000
    /// is ample, so ownership is the reason for the refusal.
    /// </summary>
    [Fact]
    public void ATruckNotOwned_CannotBeUpgraded()
    {
        var f = new MenuFixture(p => p.SetInt(PrefKeys.Score, 5000));
        f.Settle();
        f.Click(f.Objects.Play);
        f.RunFor(1.8f);
        f.Click(f.Objects.NextTruck);
        f.Click(f.Objects.Upgrade);
        f.Click(f.Objects.UpgradeItems[(int)UpgradeItem.Engine]);
        f.Step();
        Assert.Equal(UpgradeShop.NotOwnedText, Caption(f.Objects.UpgradeBuy));
        Assert.False(f.TryClick(f.Objects.UpgradeBuy));
        f.Menu.buyupgrade();
        Assert.Equal(5000, f.Prefs.GetInt(PrefKeys.Score));
        Assert.Equal(0, TruckUpgrades.Steps(f.Prefs, 1, UpgradeItem.Engine));
    }

    [Theory]
    [InlineData(UpgradeItem.Speed)]
    [InlineData(UpgradeItem.Brakes)]
    [InlineData(UpgradeItem.Engine)]
    [InlineData(UpgradeItem.Steering)]
    public void EachStep_ChangesOneFigureOfTheDrive_ByItsStatedShare(UpgradeItem item)
    {
        var plain = Figures(Truck(new ArtFixture(world: false), null).Drive);
        var f = new ArtFixture(world: false);
        // two steps, and one stored out of range that reads as three
        var upgraded = Figures(Truck(f, (item, 2)).Drive);
        // Steps add up and do not compound: at 5 percent a step, two steps would give 1.10 and not
        // 1.1025.
        float share = 1f + 2 * TruckUpgrades.PercentPerStep(item) / 100f;
        // The item's enum value doubles as the index into Figures, so the two orders must match.
        // The other three figures must equal the plain truck's.
        for (int i = 0; i < plain.Length; i++)
            Assert.Equal(i == (int)item ? plain[i] * share : plain[i], upgraded[i], 3);

        f.Runtime.Prefs.SetInt(PrefKeys.GarageUpgrade(0, TruckUpgrades.KeyName(item)), 7);
        Assert.Equal(1f + 3 * TruckUpgrades.PercentPerStep(item) / 100f, TruckUpgrades.Factor(f.Runtime.Prefs, 0, item), 4);
    }

    /// <summary>
    /// Checks the driven result and not just the setting. The ratio may stray 0.02 either side of
    /// 1.12.
    /// </summary>
    [Fact]
    public void ThreeSpeedSteps_RaiseTheTopSpeedOnFlatGround_ByTwelvePercent()
    {
        float plain = TopSpeed(null);
        float upgraded = TopSpeed((UpgradeItem.Speed, 3));
        output.WriteLine($"top speed {plain:0.0} km/h, with three speed steps {upgraded:0.0} km/h");
        Assert.InRange(plain, 60f, 66f);
        Assert.InRange(upgraded / plain, 1.10f, 1.14f);
    }

    /// <summary>
    /// The upgraded distance must be at least 5 percent shorter, but not by more than 30 percent.
    /// </summary>
    [Fact]
    public void ThreeBrakeSteps_StopTheTruckShorter()
    {
        float plain = StoppingDistance(null);
        float upgraded = StoppingDistance((UpgradeItem.Brakes, 3));
        output.WriteLine($"stopping from 50 km/h {plain:0.0} m, with three brake steps {upgraded:0.0} m");
        Assert.InRange(upgraded / plain, 0.7f, 0.95f);
    }

    /// <summary>
    /// Builds truck 0, first storing the steps if an upgrade is given. The write has to come before
    /// Build, or the drive would be made without it; null leaves the preferences untouched.
    /// </summary>
    private static FireTruckHandle Truck(ArtFixture f, (UpgradeItem item, int steps)? upgrade, Pose pose = default)
    {
        if (upgrade is { } u)
            f.Runtime.Prefs.SetInt(PrefKeys.GarageUpgrade(0, TruckUpgrades.KeyName(u.item)), u.steps);
        return FireTruckModel.Build(f.Scene, null, 0, pose);
    }

    // in the order of the upgrade items: top speed, brake torque, motor torque, low-speed lock
    private static float[] Figures(VehicleDrive d) => [d.topSpeedKmh, d.maxBrakeTorque, d.maxMotorTorque, d.maxSteerAngle];

    private static float TopSpeed((UpgradeItem, int)? upgrade)
    {
        var f = new ArtFixture(world: false);
        var truck = Truck(f, upgrade, new Pose(new Vector3(0f, 0f, -190f), 0f));
        f.RunFor(1f);
        f.Axis(InputAxes.Vertical, 1f);
        float top = 0f;
        // Full throttle from Z -190 ends at Z 185 or after 2000 steps, whichever comes first. The
        // highest speed seen is kept, so a dip at the end does not matter.
        for (int i = 0; i < 40 * 50 && truck.Root.transform.position.Z < 185f; i++)
        {
            f.Step();
            top = MathF.Max(top, truck.Drive.speedKmh);
        }
        return top;
    }

    /// <summary>
    /// Measures from the frame where the axis flips to braking until the speed is down to 1 km/h.
    /// The truck must be able to reach 50 km/h, as nothing else ends the first loop.
    /// </summary>
    private static float StoppingDistance((UpgradeItem, int)? upgrade)
    {
        var f = new ArtFixture(world: false);
        var truck = Truck(f, upgrade, new Pose(new Vector3(0f, 0f, -190f), 0f));
        f.RunFor(1f);
        f.Axis(InputAxes.Vertical, 1f);
        while (truck.Drive.speedKmh < 50f)
            f.Step();
        f.Axis(InputAxes.Vertical, -1f);
        float from = truck.Root.transform.position.Z;
        while (truck.Drive.speedKmh > 1f)
            f.Step();
        return truck.Root.transform.position.Z - from;
    }
}
