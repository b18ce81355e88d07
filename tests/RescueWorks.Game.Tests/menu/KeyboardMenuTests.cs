/*
 * Drives the menu by keys and pad buttons and checks where the focus ring lands. Open reaches a
 * screen with clicks and returns its panel; Press then sends a key as one held frame and one
 * released frame. Under ties the ring to a panel by walking up the transform tree. The tests cover
 * reachability of controls, direction of moves, stick repeat, the back keys and sliders, and they
 * all read the one Focus object of the scene's UI.
 */
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.LevelRun;
using static RescueWorks.Game.Tests.Menu.MenuFixture;

namespace RescueWorks.Game.Tests.Menu;

/// <summary>Every menu screen driven without the mouse: the focus ring, Enter and A, the back keys.</summary>
public sealed class KeyboardMenuTests
{
    /// <summary>
    /// The screens Open can reach; a new value needs both a way in and a panel there, since an
    /// unlisted one falls through to the paint panel.
    /// </summary>
    public enum Screen { Main, Garage, Map, Modes, Settings, ExitDialog, Upgrades, Paints }

    /// <summary>Opens a screen the way a player would, with clicks, and lets it settle.</summary>
    private static GameObject Open(MenuFixture f, Screen screen)
    {
        f.Settle();
        var o = f.Objects;
        var m = f.Menu;
        // Main has no case because the settled menu is already on it. Screens behind the garage
        // wait a second after Play, so that the garage is open before its button is tapped.
        switch (screen)
        {
            case Screen.Garage: f.Click(o.Play); break;
            case Screen.Map: f.Click(o.Play); f.RunFor(1f); f.Click(o.SelectTruck); break;
            case Screen.Modes: f.Click(o.Modes); break;
            case Screen.Settings: f.Click(o.Settings); break;
            case Screen.ExitDialog: f.Click(o.Exit); break;
            case Screen.Upgrades: f.Click(o.Play); f.RunFor(1f); f.Click(o.Upgrade); break;
            case Screen.Paints: f.Click(o.Play); f.RunFor(1f); f.Click(o.Paint); break;
        }
        // Lets the screen finish opening, so the ring has its starting control before a test reads
        // it.
        f.RunFor(2f);
        return screen switch
        {
            Screen.Main => m.Panels[MenuPanelSlot.Main]!,
            Screen.Garage => m.Panels[MenuPanelSlot.Garage]!,
            Screen.Map => m.Panels[MenuPanelSlot.Levels]!,
            Screen.Modes => m.Panels[MenuPanelSlot.Modes]!,
            Screen.Settings => m.PanelsDown[0]!,
            Screen.ExitDialog => m.Panels[MenuPanelSlot.ExitDialog]!,
            Screen.Upgrades => m.Panels[MenuPanelSlot.UpgradeView]!,
            _ => m.PanelsDown[1]!,
        };
    }

    [Theory]
    [InlineData(Screen.Main, "Play")]
    [InlineData(Screen.Garage, "Owned")]
    [InlineData(Screen.Map, "Level1")]
    [InlineData(Screen.Modes, "Levels")]
    [InlineData(Screen.Settings, "Soundbtn")]
    [InlineData(Screen.ExitDialog, "No")]
    [InlineData(Screen.Upgrades, "Close")]
    [InlineData(Screen.Paints, "Done")]
    public void EveryControlOnAScreen_IsReachedWithTheArrows_AndTheRingStaysOnTheScreen(Screen screen, string first)
    {
        var f = new MenuFixture();
        var shown = Open(f, screen);
        var focus = f.Scene.Ui.Focus;
        Assert.Equal(first, focus.Current?.name);
        // Copied to a list before the walk, because the moves below change the focus while the
        // result is still needed.
        var all = focus.Candidates.ToList();
        Assert.All(all, c => Assert.True(Under(c, shown), $"{c.name} is not on the screen"));

        // every control is one arrow walk away from the first
        var seen = new HashSet<Selectable> { focus.Current! };
        // A breadth-first search over the controls: each one found is queued once, and its four
        // neighbours are tried in turn. It ends because seen.Add returns false for a control that
        // was already reached.
        var todo = new Queue<Selectable>(seen);
        while (todo.Count > 0)
        {
            var from = todo.Dequeue();
            foreach (var d in new[] { NavDirection.Up, NavDirection.Down, NavDirection.Left, NavDirection.Right })
            {
                // The previous direction may have moved the ring, so it is put back before the
                // next arrow is tried.
                focus.Focus(from);
                if (focus.Move(d) && seen.Add(focus.Current!))
                    todo.Enqueue(focus.Current!);
            }
        }
        // Compares sorted names, so a control that no arrow reaches shows up as a missing entry.
        Assert.Equal(all.Select(c => c.name).Order(), seen.Select(c => c.name).Order());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void MainMenu_FocusMovesAndPresses_WithKeysOrPad(bool pad)
    {
        var f = new MenuFixture();
        f.Settle();
        var focus = f.Scene.Ui.Focus;
        Assert.Equal("Play", focus.Current?.name);
        // left from Play is the left column; up climbs it
        Press(f, pad ? KeyCode.JoystickButton12 : KeyCode.LeftArrow);
        Assert.Contains(focus.Current?.name, new[] { "Settings", "Share", "Rate", "More" });
        for (int i = 0; i < 4 && focus.Current?.name != "Settings"; i++)
            Press(f, pad ? KeyCode.JoystickButton10 : KeyCode.UpArrow);
        while (focus.Current?.name != "Settings")
            Press(f, pad ? KeyCode.JoystickButton10 : KeyCode.UpArrow);
        Press(f, pad ? KeyCode.JoystickButton0 : KeyCode.Return);
        f.RunFor(2f);
        Assert.Equal("Soundbtn", focus.Current?.name);
        // Both reads use 1 as the default, so a key not yet stored counts as 1 and the press must
        // leave a different value.
        int sound = f.Prefs.GetInt(PrefKeys.Sound, 1);
        Press(f, pad ? KeyCode.JoystickButton0 : KeyCode.Return);
        Assert.NotEqual(sound, f.Prefs.GetInt(PrefKeys.Sound, 1));
    }

    [Fact]
    public void TheLeftStick_StepsOnceAPush_ThenRepeatsWhileHeld()
    {
        var f = new MenuFixture();
        f.Settle();
        var focus = f.Scene.Ui.Focus;
        // The first frame with the stick pushed moves the ring at once.
        f.Step(new InputState { PadConnected = true }.WithLeftStick(0f, 1f));
        var first = focus.Current;
        Assert.NotEqual("Play", first?.name);
        f.Step(new InputState { PadConnected = true }.WithLeftStick(0f, 1f));
        // The next frame with the stick still held must not move it again, or one push would run
        // through several controls.
        Assert.Equal(first, focus.Current);
        // The stick is never let go in these 40 frames, so a move seen afterwards can only come
        // from the repeat.
        for (int i = 0; i < 40; i++)
            f.Step(new InputState { PadConnected = true }.WithLeftStick(0f, 1f));
        Assert.NotEqual(first, focus.Current);
    }

    /// <summary>
    /// Each row is a start screen, a key and the screen expected after it. Escape on the main menu
    /// opens the exit dialog, and Escape there closes it again.
    /// </summary>
    [Theory]
    [InlineData(Screen.Main, KeyCode.Escape, Screen.ExitDialog)]
    [InlineData(Screen.ExitDialog, KeyCode.Escape, Screen.Main)]
    [InlineData(Screen.Garage, KeyCode.Escape, Screen.Main)]
    [InlineData(Screen.Garage, KeyCode.JoystickButton1, Screen.Main)]     // B
    [InlineData(Screen.Garage, KeyCode.JoystickButton7, Screen.Main)]     // Start
    [InlineData(Screen.Map, KeyCode.Escape, Screen.Garage)]
    [InlineData(Screen.Modes, KeyCode.Backspace, Screen.Main)]
    [InlineData(Screen.Settings, KeyCode.Escape, Screen.Main)]
    [InlineData(Screen.Upgrades, KeyCode.Escape, Screen.Garage)]
    public void BackKey_GoesBackOneScreen_AndOnlyTheMainMenuAsksToQuit(Screen from, KeyCode key, Screen to)
    {
        var f = new MenuFixture();
        Open(f, from);
        Press(f, key);
        f.RunFor(2f);
        var m = f.Menu;
        // Checked in both directions: the dialog must show when it is the target and must be
        // hidden for each other target.
        Assert.Equal(to == Screen.ExitDialog, Showing(m.Panels[MenuPanelSlot.ExitDialog]));
        var focus = f.Scene.Ui.Focus;
        // Only Main, Garage and ExitDialog occur as targets in the rows; a row with another target
        // would need its own arm here.
        var expected = to switch
        {
            Screen.Main => m.Panels[MenuPanelSlot.Main],
            Screen.Garage => m.Panels[MenuPanelSlot.Garage],
            _ => m.Panels[MenuPanelSlot.ExitDialog],
        };
        Assert.True(Under(focus.Current!, expected!), $"the ring is on {focus.Current?.name}");
        // Leaving the upgrades must also close their view, which the ring's position alone does
        // not prove.
        if (to == Screen.Garage)
            Assert.False(Showing(m.Panels[MenuPanelSlot.UpgradeView]));
    }

    /// <summary>
    /// Climbs from the component's own transform to the root, so a component on the screen object
    /// itself counts as under it too.
    /// </summary>
    private static bool Under(Component c, GameObject screen)
    {
        for (var t = c.transform; t is not null; t = t.parent)
            if (t == screen.transform)
                return true;
        return false;
    }

    /// <summary>
    /// The second frame holds nothing, so pressing the same key again counts as a new press. A pad
    /// button marks the pad as connected in both frames, which keeps the input source from changing
    /// halfway.
    /// </summary>
    private static void Press(MenuFixture f, KeyCode key)
    {
        bool pad = ActionBinding.IsPadButton(key);
        f.Step(new InputState { PadConnected = pad }.Hold(key));
        f.Step(new InputState { PadConnected = pad });
    }

    /// <summary>
    /// Each key moves the ring to the nearest control that way (within 45 degrees first), Tab
    /// and Shift+Tab through reading order, and no move changes a slider it lands on.
    /// </summary>
    [Theory]
    [InlineData(Screen.Main, "Settings", KeyCode.DownArrow, "Share")]
    [InlineData(Screen.Main, "Share", KeyCode.RightArrow, "FreeCoins")]
    [InlineData(Screen.Main, "Exit", KeyCode.UpArrow, "FreeCoins")]
    [InlineData(Screen.Main, "Modes", KeyCode.Tab, "Share")]
    [InlineData(Screen.Main, "Modes", KeyCode.LeftShift, "Settings")]
    [InlineData(Screen.Garage, "NextTruck", KeyCode.LeftArrow, "PreviousTruck")]
    [InlineData(Screen.Garage, "PreviousTruck", KeyCode.RightArrow, "NextTruck")]
    [InlineData(Screen.Garage, "Owned", KeyCode.LeftArrow, "Upgrade")]
    [InlineData(Screen.Garage, "Paint", KeyCode.RightArrow, "Upgrade")]
    [InlineData(Screen.Map, "Level1", KeyCode.LeftArrow, "PreviousMap")]
    [InlineData(Screen.Map, "Level1", KeyCode.RightArrow, "NextMap")]
    [InlineData(Screen.Map, "NextMap", KeyCode.DownArrow, "PlayLast")]
    [InlineData(Screen.Modes, "Arcade", KeyCode.RightArrow, "Levels")]
    [InlineData(Screen.Modes, "Levels", KeyCode.LeftArrow, "Arcade")]
    [InlineData(Screen.Settings, "Display", KeyCode.LeftArrow, "Controls")]
    [InlineData(Screen.Settings, "Controls", KeyCode.RightArrow, "Display")]
    [InlineData(Screen.Settings, "Musicbtn", KeyCode.DownArrow, "audio.master")]
    [InlineData(Screen.Settings, "audio.effects", KeyCode.DownArrow, "Display")]
    [InlineData(Screen.Settings, "Display", KeyCode.LeftShift, "Controls")]
    public void TheFocusFollowsTheLayout(Screen screen, string from, KeyCode key, string to)
    {
        var f = new MenuFixture();
        Open(f, screen);
        var focus = f.Scene.Ui.Focus;
        // Single throws when the name is missing or occurs twice, and Focus must accept the
        // control, so a row cannot start from the wrong place unnoticed.
        Assert.True(focus.Focus(focus.Candidates.Single(c => c.name == from)));
        var sliders = focus.Candidates.OfType<Slider>().ToList();
        // Taken before the key is sent; the same list is compared afterwards to show that the
        // arrow moved only the ring.
        var values = sliders.Select(s => s.value).ToList();

        // LeftShift stands for Shift+Tab
        var input = key == KeyCode.LeftShift ? new InputState().Hold(KeyCode.LeftShift).Hold(KeyCode.Tab) : new InputState().Hold(key);
        f.Step(input);
        f.Step();
        Assert.Equal(to, focus.Current?.name);
        Assert.Equal(values, sliders.Select(s => s.value));

        // Runs only for rows that end on a slider.
        if (focus.Current is Slider landed)
        {
            // its own key moves it, one step
            float before = landed.value;
            f.Press(KeyCode.RightArrow);
            // A slider already at its maximum cannot rise, so that case passes without a change.
            Assert.True(landed.value > before || landed.value == landed.maxValue);
            // The right arrow belongs to the slider while it has the ring, so the ring must stay
            // where it is.
            Assert.Same(landed, focus.Current);
            // Enter is not its key: a tap on its middle would set it to half
            before = landed.value;
            f.Press(KeyCode.Return);
            Assert.Equal(before, landed.value);
        }
    }
}
