/*
 * Drives a running menu by clicks, the Escape key, direct calls and timed frames, and checks which
 * panels and cameras show and where animated objects come to rest. Settle is called before most
 * interactions, and RunFor then steps past the animation being tested. Opening and closing the
 * exit dialog takes time, so several tests look just before and just after the moment a panel
 * should change. The last tests cover quitting and the payment of a rewarded video result that the
 * menu finds in the preferences.
 */
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Render;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Menu;
using RescueWorks.Tests;
using static RescueWorks.Game.Tests.Menu.MenuFixture;

namespace RescueWorks.Game.Tests.Menu;

public sealed class NavigationTests
{
    [Fact]
    public void Entrance_BringsTitleAndSideButtonsToTheirMarkers_AndThePlayButtonPulses()
    {
        var f = new MenuFixture();
        var m = f.Menu;
        var titleStart = Centre(m.Title!);
        f.RunFor(1.4f);
        // the title waits 1.5 s before it moves
        Assert.Equal(titleStart, Centre(m.Title!));

        // The scale is sampled on 120 consecutive frames because a single reading could catch the
        // pulse at any point of its swing.
        var scales = new List<float>();
        for (int i = 0; i < 120; i++)
        {
            f.Step();
            scales.Add(m.Playobj!.transform.localScale.X);
        }
        // Frames rarely hit the exact turning points, so the peak may read anywhere from 1.2 to
        // 1.3 and the trough from 1 to 1.1. The extra 0.0001 absorbs single-precision rounding.
        Assert.InRange(scales.Max(), 1.2f, 1.3001f);
        Assert.InRange(scales.Min(), 0.9999f, 1.1f);

        f.RunFor(2f);
        AtRest(m.Title!, m.Titleloc!);
        AtRest(m.Leftbtns!, m.Leftbtnsloc!);
        AtRest(m.Rightbtns!, m.Rightbtnsloc!);
    }

    /// <summary>
    /// The scene is registered and loaded as number 1. Title and marker are both set, so the scene
    /// is what keeps the title at the origin rather than a missing reference.
    /// </summary>
    [Fact]
    public void EntranceAnimations_DoNothingOutsideTheMenuScene()
    {
        var rt = new Engine.Core.Runtime(new Engine.Prefs.MemoryPreferenceStore());
        Engine.Core.GameObject? title = null;
        rt.Scenes.Register(1, s =>
        {
            title = new Engine.Core.GameObject(s, "Title");
            var marker = new Engine.Core.GameObject(s, "Titleloc");
            marker.transform.position = new System.Numerics.Vector3(5f, 5f, 0f);
            var a = new Engine.Core.GameObject(s, "Animations").AddComponent<Allanimations>();
            a.Title = title;
            a.Titleloc = marker;
        });
        rt.Load(1);
        for (int i = 0; i < 300; i++)
            rt.Step(new InputState(), SceneFixture.FrameLength);
        Assert.Equal(System.Numerics.Vector3.Zero, title!.transform.position);
    }

    [Fact]
    public void Garage_AndBack_SwitchCamerasAndReplayTheEntrance()
    {
        var f = new MenuFixture();
        f.Settle();
        var m = f.Menu;
        f.Click(f.Objects.Play);
        Assert.True(Showing(m.Panels[MenuPanelSlot.Garage]));
        Assert.False(Showing(m.Panels[MenuPanelSlot.Main]));
        Assert.True(Showing(m.Cams[1]) && !Showing(m.Cams[0]));
        // Switching the camera objects is not enough by itself; the selector that picks the view
        // for the scene must also end up on the garage camera.
        Assert.Same(m.Cams[1]!.GetComponent<Camera>(), CameraSelector.Active(f.Runtime.Scene));

        f.Click(f.Objects.GarageBack);
        Assert.True(Showing(m.Panels[MenuPanelSlot.Main]));
        Assert.False(Showing(m.Panels[MenuPanelSlot.Garage]));
        Assert.True(Showing(m.Cams[0]) && !Showing(m.Cams[1]));
        // the model shown stays out on the turntable
        Assert.Equal(new[] { 0 }, MenuStartTests.ActiveTrucks(f));
        // Going back starts the entrance over, so the title is compared with its marker after the
        // animation has had time to finish.
        f.Settle();
        AtRest(m.Title!, m.Titleloc!);
    }

    [Fact]
    public void Back_StepsBackOneScreen()
    {
        var f = new MenuFixture();
        f.Settle();
        var m = f.Menu;

        // from the mode screen, with its own back button
        f.Click(f.Objects.Modes);
        Assert.True(Showing(m.Panels[MenuPanelSlot.Modes]) && !Showing(m.Panels[MenuPanelSlot.Main]));
        f.Click(f.Objects.ModesBack);
        Assert.True(Showing(m.Panels[MenuPanelSlot.Main]) && !Showing(m.Panels[MenuPanelSlot.Modes]));

        // from the garage the cameras stay as they are
        f.Click(f.Objects.Play);
        // Empties the click count, so the 4 expected at the end stands for the four Back calls
        // below and not for the buttons pressed before.
        f.TakeClicks();
        m.Back();
        Assert.True(Showing(m.Panels[MenuPanelSlot.Main]) && !Showing(m.Panels[MenuPanelSlot.Garage]));
        Assert.True(Showing(m.Cams[1]));

        // on the main menu it opens the exit dialog, and with the dialog up it closes it
        m.Back();
        Assert.True(Showing(m.Panels[MenuPanelSlot.ExitDialog]));
        m.Back();
        Assert.False(Showing(m.Panels[MenuPanelSlot.ExitDialog]));

        // The panels are switched by hand to put the menu on level selection without walking
        // through the garage.
        m.Panels[MenuPanelSlot.Main]!.SetActive(false);
        m.Panels[MenuPanelSlot.Levels]!.SetActive(true);
        m.Back();
        Assert.True(Showing(m.Panels[MenuPanelSlot.Main]) && !Showing(m.Panels[MenuPanelSlot.Levels]));
        Assert.Equal(4, f.TakeClicks());
    }

    /// <summary>
    /// Opening shows the panel at once and the box then slides to its marker. Closing runs the
    /// other way round: the box slides out first and the panel is hidden at the end, between 1.2
    /// and 1.4 seconds after the key.
    /// </summary>
    [Fact]
    public void BackKey_OpensTheExitDialog_AndClosesItAgain()
    {
        var f = new MenuFixture();
        f.Settle();
        var m = f.Menu;
        var box = m.exit!;
        f.Press(KeyCode.Escape);
        Assert.True(Showing(m.Panels[MenuPanelSlot.ExitDialog]));
        f.RunFor(1.8f);
        AtRest(box, m.exitloc!);

        f.Press(KeyCode.Escape);
        f.RunFor(1.2f);
        Assert.True(Showing(m.Panels[MenuPanelSlot.ExitDialog]));
        f.RunFor(0.2f);
        Assert.False(Showing(m.Panels[MenuPanelSlot.ExitDialog]));
        AtRest(box, m.Settingtoppos!);

        f.Press(KeyCode.Escape);
        Assert.True(Showing(m.Panels[MenuPanelSlot.ExitDialog]));
    }

    /// <summary>
    /// Closing the settings leaves their holder, PanelsDown[0], showing. The dialog must still hide
    /// with that holder up, and a second round shows that the first one left nothing behind that
    /// blocks it.
    /// </summary>
    [Fact]
    public void No_HidesTheDialog_EvenAfterTheSettingsHolderShows()
    {
        var f = new MenuFixture();
        f.Settle();
        var m = f.Menu;
        f.Click(f.Objects.Settings);
        f.RunFor(1.8f);
        f.Click(f.Objects.SettingsClose);
        f.RunFor(1.4f);
        Assert.True(Showing(m.PanelsDown[0]));

        for (int round = 0; round < 2; round++)
        {
            f.Press(KeyCode.Escape);
            Assert.True(Showing(m.Panels[MenuPanelSlot.ExitDialog]));
            f.RunFor(1.8f);
            f.Press(KeyCode.Escape);
            f.RunFor(1.4f);
            Assert.False(Showing(m.Panels[MenuPanelSlot.ExitDialog]));
        }
    }

    [Fact]
    public void ExitReopenedWhileClosing_StaysOpen()
    {
        var f = new MenuFixture();
        f.Settle();
        f.Menu.Exit();
        f.RunFor(1.8f);
        f.Menu.No();
        f.RunFor(0.5f);
        f.Menu.Exit();
        // The dialog is reopened 0.5 seconds into a close that would hide the panel by 1.4
        // seconds. Running 2.5 more seconds goes well past that point, so a hide left over from
        // the first close would show up here.
        f.RunFor(2.5f);
        Assert.True(Showing(f.Menu.Panels[MenuPanelSlot.ExitDialog]));
        AtRest(f.Menu.exit!, f.Menu.exitloc!);
    }

    [Fact]
    public void Yes_SavesThenQuits()
    {
        var f = new MenuFixture();
        f.Settle();
        f.Click(f.Objects.Exit);
        f.RunFor(1.8f);
        // Read after the dialog is up, because opening it writes the save too. The one extra save
        // expected below thus belongs to Yes.
        int saves = f.Prefs.Saves;
        Assert.False(f.Runtime.Scenes.QuitRequested);
        f.Click(f.Objects.Yes);
        Assert.True(f.Runtime.Scenes.QuitRequested);
        Assert.Equal(saves + 1, f.Prefs.Saves);
    }

    /// <summary>
    /// Result 1 pays 300 and is cleared, 2 is cleared without pay, and 5 is left as it stands. The
    /// first row ends at 40 + 300 = 340 coins.
    /// </summary>
    [Theory]
    [InlineData(1, 300, 0)]
    [InlineData(2, 0, 0)]
    [InlineData(5, 0, 5)]
    [InlineData(0, 0, 0)]
    public void RewardedVideoResult_IsPaidOnce_ClearedOrLeftAlone(int result, int paid, int left)
    {
        var f = new MenuFixture(p =>
        {
            p.SetInt(PrefKeys.Coins, 40);
            p.SetInt(PrefKeys.Rewardvdo, result);
        });
        // A full second covers many frames, so a result that was paid but not cleared would be
        // paid again and break the sum.
        f.RunFor(1f);
        Assert.Equal(40 + paid, f.Prefs.GetInt(PrefKeys.Coins));
        Assert.Equal(left, f.Prefs.GetInt(PrefKeys.Rewardvdo));
    }

    [Fact]
    public void RewardWrittenWhileTheMenuShows_IsPaidNextFrame_TheLabelOnNextStart()
    {
        var f = new MenuFixture();
        f.Prefs.SetInt(PrefKeys.Rewardvdo, 1);
        f.Step();
        Assert.Equal(300, f.Prefs.GetInt(PrefKeys.Coins));
        // The balance is already 300 but the label still reads 0, since the payment does not
        // refresh it. The text catches up when the menu starts again, by then at 600.
        Assert.Equal("$ 0", f.Menu.coins[0]!.text);
        f.Prefs.SetInt(PrefKeys.Rewardvdo, 1);
        f.Step();
        Assert.Equal(600, f.Prefs.GetInt(PrefKeys.Coins));
        f.Reload();
        Assert.Equal("$ 600", f.Menu.coins[0]!.text);
    }
}
