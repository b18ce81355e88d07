/*
 * Works the settings pages through focus, Enter and the arrow keys, then checks the label shown,
 * the live input table and the stored preferences. OpenSettings brings up the menu, OpenPage
 * enters a page, FocusCell picks a cell and Press sends a key; they have to be called in that
 * order, since a press acts on whatever has the focus. Several tests then build a second Runtime
 * on the same preference store and call PlayerSettings.Apply, which stands for the next start of
 * the game: only what was saved can show up there.
 */
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Prefs;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.Settings;
using RescueWorks.Game.Tests.Menu;

namespace RescueWorks.Game.Tests.Controls;

/// <summary>The controls and display pages of the menu's settings, worked with keys as a player would.</summary>
public sealed class SettingsPagesTests
{
    /// <summary>
    /// The menu must settle before the click, and the two seconds after it give the settings panel
    /// time to open and take the focus.
    /// </summary>
    private static MenuFixture OpenSettings(Action<IPreferenceStore>? prefs = null)
    {
        var f = new MenuFixture(prefs);
        f.Settle();
        f.Click(f.Objects.Settings);
        f.RunFor(2f);
        return f;
    }

    /// <summary>
    /// Returns the object that holds the focus scope after Enter, which is the page just opened.
    /// Single throws when no button, or more than one, has the name.
    /// </summary>
    private static GameObject OpenPage(MenuFixture f, string button)
    {
        var open = f.Scene.FindObjectsOfType<Button>().Single(b => b.name == button);
        Assert.True(f.Scene.Ui.Focus.Focus(open));
        Press(f, KeyCode.Return);
        return f.Scene.Ui.Focus.Scope!.gameObject;
    }

    private static void FocusCell(MenuFixture f, string name)
    {
        var cell = f.Scene.FindObjectsOfType<Button>().Single(b => b.name == name);
        // A refused focus fails here by name; otherwise the following Enter would quietly press
        // some other cell.
        Assert.True(f.Scene.Ui.Focus.Focus(cell), $"{name} is out of reach");
    }

    /// <summary>
    /// The empty second frame lets the key go. Without it, two presses of the same key would read
    /// as one long hold and the second would go unnoticed.
    /// </summary>
    private static void Press(MenuFixture f, KeyCode key)
    {
        f.Step(new InputState().Hold(key));
        f.Step();
    }

    private static ControlsPage Page(MenuFixture f) => f.Scene.FindObjectsOfType<ControlsPage>().Single();

    [Fact]
    public void ARebinding_IsStored_ReloadedOnTheNextStart_AndActs()
    {
        var f = OpenSettings();
        Assert.Equal("ControlsPage", OpenPage(f, "Controls").name);
        // Cells are named by column and action: "Key" for the keyboard and "Pad" for the
        // controller, followed by the action's name.
        FocusCell(f, "Key" + InputActions.Brake);
        Press(f, KeyCode.Return);
        Assert.Equal(InputActions.Brake, Page(f).WaitingFor);
        // the ring stays put while the page waits: the arrow is the answer
        Press(f, KeyCode.LeftControl);
        Assert.Null(Page(f).WaitingFor);
        Assert.Equal("L-CTRL", f.Scene.FindObjectsOfType<Button>().Single(b => b.name == "Key" + InputActions.Brake).GetComponentInChildren<Text>()!.text);
        Assert.Equal((int)KeyCode.LeftControl, f.Prefs.GetInt(SettingKeys.Key(InputActions.Brake), 0));

        // the next start reads it back
        var next = new Runtime(f.Prefs, 1);
        // This runtime has no menu or scene; it shares nothing with the first but the preferences.
        PlayerSettings.Apply(next);
        Assert.Equal(KeyCode.LeftControl, next.Input.Bindings.Get(InputActions.Brake).PrimaryKey);
        next.Step(new InputState().Hold(KeyCode.LeftControl), 0.02f);
        // Game code asks for Space, the brake's default key, and the binding table answers for it
        // while the new key is held.
        Assert.True(next.Input.GetKey(KeyCode.Space));
    }

    [Fact]
    public void TheControlsPage_ListsEveryAction_OnAPagePerMachine_OneShowingAtATime()
    {
        var f = OpenSettings();
        OpenPage(f, "Controls");
        var page = Page(f);
        // Both sides are sorted, so the pages may list the actions in another order, but a missing
        // or doubled action fails.
        Assert.Equal(f.Runtime.Input.Bindings.Order.Order(), page.Rows.Select(r => r.Action).Order());
        Assert.Contains(page.PageTitles, t => t.StartsWith("TRACTOR", StringComparison.Ordinal));
        Assert.Contains("SNOW CUTTER", page.PageTitles);
        Assert.Contains("FREE-FLY CAMERA", page.PageTitles);
        var seen = new HashSet<int>();
        // One click per page ends where it began: with four pages the visits are 0, 1, 2, 3 and
        // the fourth click returns to 0. The set reaches the page count only if no page came up
        // twice.
        for (int i = 0; i < page.Pages.Count; i++)
        {
            Assert.Single(page.Pages, p => p.activeSelf);
            seen.Add(page.CurrentPage);
            Assert.StartsWith(page.PageTitles[page.CurrentPage], page.PageTitle!.text, StringComparison.Ordinal);
            f.Click(f.Scene.FindObjectsOfType<Button>().Single(b => b.name == "NextPage"));
        }
        Assert.Equal(page.Pages.Count, seen.Count);
        Assert.Equal(0, page.CurrentPage); // wraps round
    }

    [Fact]
    public void AConflict_IsShownAndRefused_AndEscapeKeepsTheOldKey()
    {
        var f = OpenSettings();
        OpenPage(f, "Controls");
        FocusCell(f, "Key" + InputActions.Brake);
        Press(f, KeyCode.Return);
        Press(f, KeyCode.W);
        var page = Page(f);
        // W is refused because Accelerate holds it, and the cell goes on waiting, so the player
        // can try another key at once.
        Assert.Equal(InputActions.Brake, page.WaitingFor);
        Assert.Contains("Accelerate", page.Status!.text);
        Assert.Equal(KeyCode.Space, f.Runtime.Input.Bindings.Get(InputActions.Brake).PrimaryKey);
        Press(f, KeyCode.Escape);
        Assert.Null(page.WaitingFor);
        // Neither the refused key nor the abandoned wait may write anything; the missing entry
        // leaves the default in force on the next start.
        Assert.False(f.Prefs.HasKey(SettingKeys.Key(InputActions.Brake)));
        // the page is still up: Escape only ended the wait
        Assert.True(page.isActiveAndEnabled);
        // With no wait left to end, this second Escape closes the page.
        Press(f, KeyCode.Escape);
        Assert.False(page.isActiveAndEnabled);
    }

    [Fact]
    public void APadButton_IsRebound_AndResetBringsBackTheDefaults()
    {
        var f = OpenSettings();
        OpenPage(f, "Controls");
        FocusCell(f, "Pad" + InputActions.Water);
        Press(f, KeyCode.JoystickButton0);   // A presses the cell ...
        Press(f, KeyCode.JoystickButton9);   // ... the right stick's click is the answer
        Assert.Equal(KeyCode.JoystickButton9, f.Runtime.Input.Bindings.Get(InputActions.Water).PadButton);
        Assert.Equal((int)KeyCode.JoystickButton9, f.Prefs.GetInt(SettingKeys.Pad(InputActions.Water), 0));

        FocusCell(f, "Reset");
        Press(f, KeyCode.Return);
        Assert.Equal(KeyCode.JoystickButton2, f.Runtime.Input.Bindings.Get(InputActions.Water).PadButton);
        // Reset writes the default button into the store and does not remove the entry, so the
        // saved value has to equal the default.
        Assert.Equal((int)KeyCode.JoystickButton2, f.Prefs.GetInt(SettingKeys.Pad(InputActions.Water), 0));
    }

    [Fact]
    public void EverySetting_IsStored_AndAppliedOnTheNextStart()
    {
        var f = OpenSettings();
        // volume sliders: the ring steps them with left and right
        var sliders = f.Scene.FindObjectsOfType<Slider>().ToDictionary(s => s.name);
        // The volume sliders carry their preference key as their object name, which is how they
        // are found here.
        Assert.True(f.Scene.Ui.Focus.Focus(sliders[SettingKeys.MasterVolume]));
        Press(f, KeyCode.LeftArrow);
        Press(f, KeyCode.LeftArrow);
        // One press moves a volume by 0.05, so two bring it from 1 to 0.9. In the same way one
        // press leaves music at 0.95 and ten leave effects at 0.5.
        Assert.Equal(0.9f, f.Runtime.Audio.masterLevel, 3);
        Assert.True(f.Scene.Ui.Focus.Focus(sliders[SettingKeys.MusicVolume]));
        Press(f, KeyCode.LeftArrow);
        Assert.True(f.Scene.Ui.Focus.Focus(sliders[SettingKeys.EffectsVolume]));
        for (int i = 0; i < 10; i++)
            Press(f, KeyCode.LeftArrow);

        OpenPage(f, "Controls");
        // Collected again now that the page is open, because its own dead zone and sensitivity
        // sliders are needed next.
        sliders = f.Scene.FindObjectsOfType<Slider>().ToDictionary(s => s.name);
        Assert.True(f.Scene.Ui.Focus.Focus(sliders["DeadZone"]));
        Press(f, KeyCode.RightArrow);
        Assert.True(f.Scene.Ui.Focus.Focus(sliders["Sensitivity"]));
        Press(f, KeyCode.RightArrow);
        // Leaves the controls page first, so that the Display button is within reach of the focus
        // again.
        Press(f, KeyCode.Escape);

        OpenPage(f, "Display");
        // Each Enter moves a cell on to its next choice. The counts are picked to land on values
        // asserted below: one press gives 1600x900, and two give a frame cap of 60.
        foreach (var (cell, presses) in new[] { ("Fullscreen", 1), ("Size", 1), ("FrameCap", 2), ("UiScale", 1) })
        {
            FocusCell(f, cell);
            for (int i = 0; i < presses; i++)
                Press(f, KeyCode.Return);
        }
        Assert.Equal(1.1f, f.Runtime.UiScale, 3);

        var next = new Runtime(f.Prefs, 1);
        PlayerSettings.Apply(next);
        Assert.Equal(0.9f, next.Audio.masterLevel, 3);
        Assert.Equal(0.95f, next.Audio.musicLevel, 3);
        Assert.Equal(0.5f, next.Audio.effectsLevel, 3);
        // Measured from the default constant, so only the slider's step of 0.025 is fixed here;
        // the sensitivity step is 0.075, counted from 1.
        Assert.Equal(InputRig.StickDeadZone + 0.025f, next.Input.deadZone, 3);
        Assert.Equal(1.075f, next.Input.stickSensitivity, 3);
        Assert.Equal(1.1f, next.UiScale, 3);
        Assert.Equal(1, f.Prefs.GetInt(SettingKeys.Fullscreen, 0));
        Assert.Equal((1600, 900), (f.Prefs.GetInt(SettingKeys.Width, 0), f.Prefs.GetInt(SettingKeys.Height, 0)));
        Assert.Equal(60, f.Prefs.GetInt(SettingKeys.FpsLimit, 0));
    }

    [Fact]
    public void TheSlidersScaleWhatTheSoundSwitchLetsThrough()
    {
        var f = OpenSettings();
        var music = f.Scene.FindObjectsOfType<Engine.Audio.AudioSource>().Single(s => s.name == "MenuMusic");
        // Taken from the source before any change, so the checks do not depend on the volume the
        // menu gives its music.
        float full = music.effectiveVolume;
        PlayerSettings.Set(f.Runtime, SettingKeys.MusicVolume, 0.5f);
        Assert.Equal(full * 0.5f, music.effectiveVolume, 4);
        PlayerSettings.Set(f.Runtime, SettingKeys.EffectsVolume, 0f);
        // Silencing the effects must leave music alone. The master level then multiplies with the
        // music level: from 0.8 the steps would be 0.4, 0.4 and 0.2.
        Assert.Equal(full * 0.5f, music.effectiveVolume, 4);
        PlayerSettings.Set(f.Runtime, SettingKeys.MasterVolume, 0.5f);
        Assert.Equal(full * 0.25f, music.effectiveVolume, 4);
        // the switch still silences everything, and the sliders keep their place
        f.Click(f.Objects.SoundSwitch);
        Assert.Equal(0f, music.effectiveVolume);
        // Muting leaves the stored level untouched, so switching the sound back on can return to
        // the player's setting.
        Assert.Equal(0.5f, f.Runtime.Audio.masterLevel);
    }

    private static Text KeyLabel(MenuFixture f, string action) =>
        f.Scene.FindObjectsOfType<Button>().Single(b => b.name == "Key" + action).GetComponentInChildren<Text>()!;

    /// <summary>Punctuation, the numpad, the navigation block and the modifiers all bind, and act.</summary>
    [Theory]
    [InlineData(KeyCode.Comma, ",")]
    [InlineData(KeyCode.Semicolon, ";")]
    [InlineData(KeyCode.KeypadPlus, "NUM +")]
    [InlineData(KeyCode.Keypad7, "NUM 7")]
    [InlineData(KeyCode.KeypadEnter, "NUM ENTER")]
    [InlineData(KeyCode.Home, "HOME")]
    [InlineData(KeyCode.Insert, "INSERT")]
    [InlineData(KeyCode.PageUp, "PG UP")]
    [InlineData(KeyCode.LeftAlt, "L-ALT")]
    public void EveryKindOfKey_CanBeBound(KeyCode key, string shown)
    {
        var f = OpenSettings();
        OpenPage(f, "Controls");
        FocusCell(f, "Key" + InputActions.Brake);
        Press(f, KeyCode.Return);
        // Half a second of idle frames passes first, to show that the wait neither times out nor
        // takes an empty frame for an answer.
        f.RunFor(0.5f);
        Press(f, key);
        Assert.Null(Page(f).WaitingFor);
        Assert.Equal(shown, KeyLabel(f, InputActions.Brake).text);
        // Stored as the key's number, and the label shown to the player is checked separately, so
        // a key with a wrong name and one with a wrong value fail on different lines.
        Assert.Equal((int)key, f.Prefs.GetInt(SettingKeys.Key(InputActions.Brake), 0));

        var next = new Runtime(f.Prefs, 1);
        PlayerSettings.Apply(next);
        next.Step(new InputState().Hold(key), 0.02f);
        Assert.True(next.Input.GetKey(KeyCode.Space), "the brake's game key is held through the new key");
    }

    /// <summary>Enter opens a cell, on either Enter key, and is never taken as the answer, however long it is held.</summary>
    [Theory]
    [InlineData(KeyCode.Return)]
    [InlineData(KeyCode.KeypadEnter)]
    public void TheEnterThatOpensACell_IsNotTheNewKey(KeyCode enter)
    {
        var f = OpenSettings();
        OpenPage(f, "Controls");
        FocusCell(f, "Key" + InputActions.Brake);
        // Four frames of holding cover the press itself and the frames after it, and the step
        // below covers the release; none of them may count as an answer.
        for (int i = 0; i < 4; i++)
            f.Step(new InputState().Hold(enter));
        f.Step();
        var page = Page(f);
        Assert.Equal(InputActions.Brake, page.WaitingFor);
        // The first prompt must still stand: a clash or refusal message would mean that the held
        // Enter had been tried as a key.
        Assert.StartsWith("Press a key", page.Status!.text, StringComparison.Ordinal);
        Assert.Equal(KeyCode.Space, f.Runtime.Input.Bindings.Get(InputActions.Brake).PrimaryKey);
    }

    [Fact]
    public void WhileACellWaits_NoKeyReachesTheGame()
    {
        var f = OpenSettings();
        OpenPage(f, "Controls");
        FocusCell(f, "Key" + InputActions.Brake);
        Press(f, KeyCode.Return);
        var input = f.Runtime.Input;
        Assert.True(input.keysCaptured, "the window's own keys (F3, F11, F12) are held back too");
        var focused = f.Scene.Ui.Focus.Current;
        // The list mixes a window key, a driving key, two keys that could move the focus and a pad
        // button, as each of these could take a different way past the capture.
        foreach (var key in new[] { KeyCode.F3, KeyCode.W, KeyCode.Tab, KeyCode.DownArrow, KeyCode.JoystickButton7 })
        {
            f.Step(new InputState().Hold(key));
            Assert.False(input.GetKey(key), $"{key} reached the game");
            Assert.False(input.GetKeyDown(key));
            // The focus must stay on the waiting cell, or the player's answer would appear to
            // belong to another one.
            Assert.Same(focused, f.Scene.Ui.Focus.Current);
            f.Step();
        }
        Assert.Equal(InputActions.Brake, Page(f).WaitingFor);
        Press(f, KeyCode.Escape);
        Assert.False(input.keysCaptured);
        Assert.True(Page(f).isActiveAndEnabled, "the Escape that ended the wait went nowhere else");
        // Ending the wait has to lift the capture as well; otherwise the game would stay deaf to
        // its keys.
        f.Step(new InputState().Hold(KeyCode.W));
        Assert.True(input.GetKey(KeyCode.W));
    }

    /// <summary>A clash names the action that has the key; the same key again swaps the two.</summary>
    [Fact]
    public void AClash_NamesTheHolder_AndTheSameKeyAgainSwaps()
    {
        var f = OpenSettings();
        OpenPage(f, "Controls");
        FocusCell(f, "Key" + InputActions.Brake);
        Press(f, KeyCode.Return);
        Press(f, KeyCode.W);
        var page = Page(f);
        Assert.Contains("Accelerate", page.Status!.text);
        Assert.Contains("swap", page.Status.text);
        // The first W only reported the clash. Pressing the same key again confirms the exchange:
        // the brake takes W and Accelerate receives Space, the key the brake gives up.
        Press(f, KeyCode.W);
        var b = f.Runtime.Input.Bindings;
        Assert.Null(page.WaitingFor);
        Assert.Equal(KeyCode.W, b.Get(InputActions.Brake).PrimaryKey);
        Assert.Equal(KeyCode.Space, b.Get(InputActions.DriveForward).PrimaryKey);
        // The swap replaces only the primary key, so the second key for driving forward survives.
        Assert.Contains(KeyCode.UpArrow, b.Get(InputActions.DriveForward).Keys);
        // The action that was not being edited must be saved too, or the next start would load
        // only half of the swap.
        Assert.Equal((int)KeyCode.Space, f.Prefs.GetInt(SettingKeys.Key(InputActions.DriveForward), 0));
        Assert.Equal("SPACE", KeyLabel(f, InputActions.DriveForward).text);
    }

    [Fact]
    public void AKeyThatCannotBeBound_SaysSo()
    {
        var f = OpenSettings();
        OpenPage(f, "Controls");
        FocusCell(f, "Key" + InputActions.Brake);
        Press(f, KeyCode.Return);
        // Stands for a key press that has no KeyCode of its own, which the page can answer only
        // with a message.
        f.Step(new InputState { UnknownKeyPressed = true });
        Assert.Contains("cannot be bound", Page(f).Status!.text);
        // Tab is a known key but is reserved, so it gets a different message; after either refusal
        // the cell is still waiting.
        Press(f, KeyCode.Tab);
        Assert.Contains("kept", Page(f).Status!.text);
        Assert.Equal(InputActions.Brake, Page(f).WaitingFor);
    }

    /// <summary>On a 1280x800 screen the size cell steps only through the sizes that fit; on a tiny one it offers the screen.</summary>
    [Theory]
    [InlineData(1280, 800, "1280x720 1024x576")]
    [InlineData(1920, 1080, "1280x720 1600x900 1920x1080 1024x576")]
    [InlineData(800, 600, "800x600")]
    public void TheSizeCell_OffersOnlySizesThatFitTheScreen(int screenWidth, int screenHeight, string expected)
    {
        var f = OpenSettings();
        // The screen size arrives with the input state and is sent before the page opens; the
        // states that Press sends later do not set it.
        f.Step(new InputState { DisplayWidth = screenWidth, DisplayHeight = screenHeight });
        OpenPage(f, "Display");
        FocusCell(f, "Size");
        var seen = new List<string>();
        // Eight presses go at least twice round the longest list of four, so each size on offer
        // comes up wherever the cell starts.
        for (int i = 0; i < 8; i++)
        {
            Press(f, KeyCode.Return);
            var size = $"{f.Prefs.GetInt(SettingKeys.Width, 0)}x{f.Prefs.GetInt(SettingKeys.Height, 0)}";
            if (!seen.Contains(size))
                seen.Add(size);
        }
        // Sorted on both sides, because the starting size decides the order in which the choices
        // appear. At 800x600 none of the usual sizes fits, which leaves the screen's own size as
        // the one choice.
        Assert.Equal(expected.Split(' ').Order(), seen.Order());
    }
}
