/*
 * Plays the garage through its buttons: browsing, buying, selecting, upgrading and painting
 * trucks. Most tests start from InGarage, which seeds the preferences, builds the menu and clicks
 * through to the garage. They then check both sides of a click, the objects that show and the
 * values left in the preference store. Several tests depend on menu time, so the waits between
 * clicks are part of what is tested.
 */
using RescueWorks.Engine.Ui;
using RescueWorks.Game.LevelRun;
using static RescueWorks.Game.Tests.Menu.MenuFixture;

namespace RescueWorks.Game.Tests.Menu;

public sealed class GarageTests
{
    /// <summary>
    /// The prefs callback fills the store before the menu scene is built, so the menu already sees
    /// those values when it loads. The wait after Play gives the garage time to open before a test
    /// goes on.
    /// </summary>
    private static MenuFixture InGarage(Action<Engine.Prefs.IPreferenceStore>? prefs = null)
    {
        var f = new MenuFixture(prefs);
        f.Settle();
        f.Click(f.Objects.Play);
        f.RunFor(1.8f);
        return f;
    }

    [Fact]
    public void FreshInstall_ClassicEngineIsOwned_TheOthersShowTheirPrice()
    {
        var f = InGarage();
        var m = f.Menu;
        Assert.Equal(new[] { 0 }, MenuStartTests.ActiveTrucks(f));
        // Of this pair, Buybtn[0] shows for an owned truck and Buybtn[1] for one still to be
        // bought; exactly one of them is up at a time.
        Assert.True(Showing(m.Buybtn[0]) && !Showing(m.Buybtn[1]));
        Assert.Equal("Classic Engine", f.Objects.TruckName.text);

        f.Click(f.Objects.NextTruck);
        Assert.Equal(new[] { 1 }, MenuStartTests.ActiveTrucks(f));
        Assert.True(!Showing(m.Buybtn[0]) && Showing(m.Buybtn[1]));
        Assert.Equal(m.vehicleprice[1].ToString(System.Globalization.CultureInfo.InvariantCulture), m.vehiclepricetxt!.text);
        // Prices must rise with the index, and truck 1 must cost something, or the purchase tests
        // below would lose their meaning.
        Assert.True(m.vehicleprice[1] > 0 && m.vehicleprice[2] > m.vehicleprice[1]);
        Assert.Equal("Crash Tender", f.Objects.TruckName.text);
    }

    [Fact]
    public void BuyingWithTooLittleScore_ShowsTheMessageFor2s_AndChangesNothing()
    {
        var f = InGarage(p => p.SetInt(PrefKeys.Score, 100));
        var m = f.Menu;
        f.Click(f.Objects.NextTruck);
        f.Click(f.Objects.Buy);
        Assert.True(Showing(m.Errortext));
        // 1.9 s is just short of the message's 2 s and the next 0.15 s carries it past, so the
        // pair of checks brackets the moment it disappears.
        f.RunFor(1.9f);
        Assert.True(Showing(m.Errortext));
        f.RunFor(0.15f);
        Assert.False(Showing(m.Errortext));
        Assert.Equal(100, f.Prefs.GetInt(PrefKeys.Score));
        // A refused purchase must leave the score, the unlock key and the buy button as they were.
        Assert.Equal(0, f.Prefs.GetInt("Vehicleunlocked1"));
        Assert.True(Showing(m.Buybtn[1]));
        Assert.Equal("100", m.ScoreText!.text);
    }

    /// <summary>
    /// Closing the message by its button does not cancel the timer that its purchase started. That
    /// timer still runs and hides whatever message is up when it ends.
    /// </summary>
    [Fact]
    public void ErrorMessage_ClosesWithItsButton_AndARepeatWithin2sIsHiddenByTheFirstTimer()
    {
        var f = InGarage();
        var m = f.Menu;
        f.Click(f.Objects.NextTruck);
        f.Click(f.Objects.Buy);
        f.Click(f.Objects.ErrorClose);
        Assert.False(Showing(m.Errortext));

        f.RunFor(1f);
        f.Click(f.Objects.Buy);
        // the first purchase's timer runs out a second after the second one
        f.RunFor(1.05f);
        // The second message has been up for only about 1.05 s here, so its own timer cannot be
        // what hid it.
        Assert.False(Showing(m.Errortext));
    }

    [Fact]
    public void BuyingWithExactlyEnough_LeavesZero_AndOwnsTheTruck()
    {
        var f = InGarage(p => p.SetInt(PrefKeys.Score, 8000));
        var m = f.Menu;
        // Ties the seeded score to the price; if the price changes, this fails first and shows why
        // the purchase no longer leaves zero.
        Assert.Equal(8000, m.vehicleprice[2]);
        // One step back from truck 0 wraps round to truck 2.
        f.Click(f.Objects.PreviousTruck);
        Assert.Equal(new[] { 2 }, MenuStartTests.ActiveTrucks(f));
        f.Click(f.Objects.Buy);
        Assert.Equal(0, f.Prefs.GetInt(PrefKeys.Score));
        Assert.Equal(1, f.Prefs.GetInt("Vehicleunlocked2"));
        Assert.True(Showing(m.Buybtn[0]) && !Showing(m.Buybtn[1]));
        Assert.Equal("0", m.ScoreText!.text);
        Assert.False(Showing(m.Errortext));

        // owned from now on, also after a restart
        f.Reload();
        // The reloaded menu plays its entrance again, so it has to settle before Play is tapped.
        f.Settle();
        f.Click(f.Objects.Play);
        f.Click(f.Objects.PreviousTruck);
        Assert.True(Showing(m.Buybtn[0]));
    }

    [Fact]
    public void Arrows_CycleThroughTheThreeTrucks()
    {
        var f = InGarage();
        var shown = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            f.Click(f.Objects.NextTruck);
            shown.Add(f.Menu.ShownVehicle);
        }
        // Starting at 0, three steps forward give 1, 2 and then 0 again.
        Assert.Equal(new[] { 1, 2, 0 }, shown);

        // from 0 back to the last model
        f.Click(f.Objects.PreviousTruck);
        Assert.Equal(2, f.Menu.ShownVehicle);
        Assert.Equal(new[] { 2 }, MenuStartTests.ActiveTrucks(f));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Select_TakesTheTruckShown_ToTheLevelMap_AndTheFireLevels(int truck)
    {
        // Trucks 1 and 2 are owned from the start, so every row tests selection without a
        // purchase.
        var f = InGarage(p =>
        {
            p.SetInt("Vehicleunlocked1", 1);
            p.SetInt("Vehicleunlocked2", 1);
        });
        // The garage opens on truck 0 here, so the number of clicks equals the truck's index.
        for (int i = 0; i < truck; i++)
            f.Click(f.Objects.NextTruck);
        f.Click(f.Objects.SelectTruck);

        var m = f.Menu;
        Assert.Equal(truck, f.Prefs.GetInt(PrefKeys.Vehicle));
        // The levels' reader must give the same truck that the menu wrote, so the two have to
        // agree on key and range.
        Assert.Equal(truck, TruckVariant.Read(f.Prefs));
        // Selectedcar reads 0 whichever truck is taken; the choice itself is carried by the
        // Vehicle key.
        Assert.Equal(0, f.Prefs.GetInt(PrefKeys.Selectedcar));
        Assert.True(Showing(m.Panels[MenuPanelSlot.Levels]) && !Showing(m.Panels[MenuPanelSlot.Garage]));
        // Cams[0] goes with the level map and Cams[1] with the garage. Each change of panel has to
        // swap them, or the view behind the panel is the wrong one.
        Assert.True(Showing(m.Cams[0]) && !Showing(m.Cams[1]));
        Assert.True(f.Runtime.Log.Contains("abc :" + truck.ToString(System.Globalization.CultureInfo.InvariantCulture)));

        // and back: the garage again, under its camera
        f.RunFor(1.8f);
        f.Click(f.Objects.LevelsBack);
        Assert.True(Showing(m.Panels[MenuPanelSlot.Garage]) && !Showing(m.Panels[MenuPanelSlot.Levels]));
        Assert.True(Showing(m.Cams[1]) && !Showing(m.Cams[0]));
    }

    [Fact]
    public void UpgradeView_ShowsTheChosenItem_AndBackReturnsToTheVehicleView()
    {
        var f = InGarage();
        var m = f.Menu;
        f.Click(f.Objects.Upgrade);
        Assert.True(Showing(m.Panels[MenuPanelSlot.UpgradeView]) && !Showing(m.Panels[MenuPanelSlot.VehicleView]));
        // No item is chosen yet, so the item display stays hidden until one is clicked.
        Assert.False(Showing(m.updateitem));

        f.Click(f.Objects.UpgradeItems[3]);
        Assert.Equal(3, m.ChosenUpgrade);
        Assert.True(Showing(m.updateitem) && Showing(m.Upgradebuybtn));
        Assert.Equal(m.updateitemsimages[3], m.updateitem!.GetComponent<Image>()!.activeSprite);

        f.Click(f.Objects.UpgradeBack);
        // Going back clears the choice to 0, so item 3 is not still chosen when the view is next
        // opened.
        Assert.Equal(0, m.ChosenUpgrade);
        Assert.True(Showing(m.Panels[MenuPanelSlot.VehicleView]) && !Showing(m.Panels[MenuPanelSlot.UpgradeView]));
        Assert.False(Showing(m.Upgradebuybtn));
        Assert.Equal(0, f.Prefs.GetInt(PrefKeys.Score));
    }

    [Fact]
    public void ColourPanel_OpensAndCloses_WithoutAClick()
    {
        var f = InGarage();
        // Empties the sounds queued by the way into the garage; without this the click on Play
        // could be counted below.
        f.TakeClicks();
        f.Click(f.Objects.Paint);
        Assert.True(Showing(f.Menu.PanelsDown[1]));
        Assert.Equal(0, f.TakeClicks());
        // a swatch paints and leaves the panel open for the next try; DONE closes it
        f.Click(f.Objects.Paints[2]);
        Assert.True(Showing(f.Menu.PanelsDown[1]));
        // The count is for the swatch alone, because the previous TakeClicks call already drained
        // what came before it.
        Assert.Equal(1, f.TakeClicks());
        f.Click(f.Objects.PaintDone);
        Assert.False(Showing(f.Menu.PanelsDown[1]));
        Assert.Equal(0, f.TakeClicks());
    }

    /// <summary>Back on the main menu the turntable holds the truck taken last, not the one browsed last.</summary>
    [Fact]
    public void TheTurntable_ShowsTheSelectedTruck_AfterBrowsingPastIt()
    {
        // Truck 1 is owned but not selected, so the first part of the test has to store it through
        // Select.
        var f = new MenuFixture(p => p.SetInt(PrefKeys.Vehicleunlocked(1), 1));
        f.Settle();
        f.Click(f.Objects.Play);
        f.RunFor(1f);
        f.Click(f.Objects.NextTruck);
        f.Click(f.Objects.SelectTruck);
        Assert.Equal(1, f.Prefs.GetInt(PrefKeys.Vehicle));
        f.RunFor(1f);
        f.Click(f.Objects.LevelsBack);
        f.RunFor(1f);
        f.Click(f.Objects.NextTruck);
        // Truck 2 is only being looked at: the stored Vehicle is still 1, which is what leaving
        // the garage must fall back to.
        Assert.Equal(2, f.Menu.ShownVehicle);
        f.Click(f.Objects.GarageBack);
        f.RunFor(1f);

        Assert.True(MenuFixture.Showing(f.Menu.Panels[MenuPanelSlot.Main]));
        Assert.Equal([false, true, false], f.Menu.firetruck.Select(t => t!.activeSelf));
        f.Click(f.Objects.Play);
        // Opening the garage again also starts from the stored truck, not from truck 2.
        Assert.Equal(1, f.Menu.ShownVehicle);
    }
}
