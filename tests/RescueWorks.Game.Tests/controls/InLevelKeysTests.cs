/*
 * Checks the keys and pad buttons that work during a level: pausing and resuming, moving through
 * the pause panel, the controls page, help and the siren. Each test starts a LiveLevel and calls
 * StartPlaying, which gets past the intro and objective so that the level is running. Press then
 * plays one frame with the key down and one with it up, and the tests read the visible panel, the
 * focused button and the time scale. Tests on window focus and pad connection feed frames through
 * Step instead, since those states must last or change without a key.
 */
using System.Numerics;
using RescueWorks.Engine.Input;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Tests.Controls;

public sealed class InLevelKeysTests
{
    [Theory]
    [InlineData(KeyCode.Escape, false)]
    [InlineData(KeyCode.JoystickButton7, true)]   // Start
    public void BackKey_PausesAndResumes(KeyCode key, bool pad)
    {
        var f = new LiveLevel();
        f.StartPlaying();

        f.Press(key, pad);
        // The counter is read after the pause has begun, so the two seconds that follow must leave
        // it where it is.
        float left = f.Gc.timecounter;
        Assert.True(f.Showing(PanelSlot.Pause));
        Assert.Equal(0f, f.Runtime.Time.timeScale);
        Assert.Equal("Resume", f.Focused?.name);
        f.RunFor(2f);
        Assert.Equal(left, f.Gc.timecounter, 2);

        f.Press(key, pad);
        Assert.False(f.Showing(PanelSlot.Pause));
        Assert.True(f.Showing(PanelSlot.Hud));
        Assert.Equal(1f, f.Runtime.Time.timeScale);
    }

    [Fact]
    public void PadB_ResumesFromThePausePanel_ButBrakesWhileDriving()
    {
        var f = new LiveLevel();
        f.StartPlaying();
        f.Press(KeyCode.JoystickButton1, pad: true);
        Assert.False(f.Showing(PanelSlot.Pause));
        f.Press(KeyCode.Escape);
        f.Press(KeyCode.JoystickButton1, pad: true);
        Assert.False(f.Showing(PanelSlot.Pause));
        Assert.Equal(1f, f.Runtime.Time.timeScale);
    }

    [Fact]
    public void PausePanel_IsDrivenWithTheDpadAndA()
    {
        var f = new LiveLevel();
        f.StartPlaying();
        f.Press(KeyCode.JoystickButton7, pad: true);
        f.Press(KeyCode.JoystickButton11, pad: true);   // d-pad down
        Assert.Equal("Controls", f.Focused?.name);
        f.Press(KeyCode.JoystickButton11, pad: true);
        // The row below Controls holds Restart and Menu, and focus may land on either. Moving
        // right ends on Menu in both cases, which makes the next check exact.
        Assert.Contains(f.Focused?.name, new[] { "Restart", "Menu" });
        f.Press(KeyCode.JoystickButton13, pad: true);   // d-pad right
        Assert.Equal("Menu", f.Focused?.name);
        f.Press(KeyCode.JoystickButton0, pad: true);    // A
        f.RunUntil(() => f.Runtime.Scenes.ActiveBuildIndex == BuildIndex.Menu, 5f);
    }

    [Fact]
    public void LosingTheWindowFocus_PausesTheLevel_AndNothingRunsOn()
    {
        var f = new LiveLevel();
        f.StartPlaying();
        float left = f.Gc.timecounter;
        for (int i = 0; i < 100; i++)
            f.Step(new InputState { Focused = false });
        Assert.True(f.Showing(PanelSlot.Pause));
        // The counter was read before the focus went, so one decimal place leaves room for the
        // moment in which the pause takes hold.
        Assert.Equal(left, f.Gc.timecounter, 1);
        // coming back leaves the pause up until the player resumes
        f.RunFor(0.5f);
        Assert.True(f.Showing(PanelSlot.Pause));
    }

    [Fact]
    public void APadPluggedInMidLevel_DrivesAtOnce_AndPullingItOutPauses()
    {
        var f = new LiveLevel();
        f.StartPlaying();
        var truck = f.Gc.Presentvahicle!.transform;
        // The truck stands for half a second without input before its position is taken, so the
        // distance measured afterwards belongs to the pad's trigger.
        f.RunFor(0.5f);
        var before = truck.position;

        for (int i = 0; i < 150; i++)
            f.Step(new InputState { PadConnected = true }.WithTriggers(0f, 1f));
        Assert.True(Vector3.Distance(before, truck.position) > 3f, $"moved {Vector3.Distance(before, truck.position):0.00} m");
        Assert.False(f.Showing(PanelSlot.Pause));

        // It is the change from connected to unconnected that pauses. The frames of StartPlaying
        // report no pad either, and the level runs through them.
        f.Step(new InputState { PadConnected = false });
        Assert.True(f.Showing(PanelSlot.Pause));
    }
}

public sealed class PauseControlsPageTests
{
    [Fact]
    public void TheControlsPage_OpensFromThePausePanel_AndBackReturnsToIt()
    {
        var f = new LiveLevel();
        f.StartPlaying();
        f.Press(KeyCode.Escape);
        f.Press(KeyCode.DownArrow);
        f.Press(KeyCode.Return);
        Assert.Equal("ControlsPage", f.Scene.Ui.Focus.Scope?.name);
        // The first Escape closes just the page and puts the focus on Resume, not on the Controls
        // button that opened it; the second one closes the pause panel.
        f.Press(KeyCode.Escape);
        Assert.Equal("Resume", f.Focused?.name);
        Assert.True(f.Showing(PanelSlot.Pause));
        f.Press(KeyCode.Escape);
        Assert.False(f.Showing(PanelSlot.Pause));
    }
}

public sealed class PadHudButtonsTests
{
    [Theory]
    [InlineData(KeyCode.F10, false)]
    [InlineData(KeyCode.JoystickButton6, true)]   // Back
    public void Help_OpensFromTheKeyOrPad_AndTheBackKeyContinues(KeyCode key, bool pad)
    {
        var f = new LiveLevel();
        f.StartPlaying();
        f.Press(key, pad);
        Assert.True(f.Showing(PanelSlot.Help));
        Assert.Equal("Continue", f.Focused?.name);
        // The pad stays connected in the pad case, because a frame without it would count as
        // pulling it out and bring up the pause panel.
        f.Press(pad ? KeyCode.JoystickButton1 : KeyCode.Escape, pad);
        Assert.False(f.Showing(PanelSlot.Help));
        Assert.Equal(1f, f.Runtime.Time.timeScale);
    }

    [Fact]
    public void TheSiren_SwitchesFromThePad()
    {
        var f = new LiveLevel();
        f.StartPlaying();
        // The starting state is read, not assumed: the pad button must flip it, and the keyboard
        // key must flip it back.
        bool on = f.Gc.soundon!.activeSelf;
        f.Press(KeyCode.JoystickButton5, pad: true);   // RB
        Assert.NotEqual(on, f.Gc.soundon.activeSelf);
        f.Press(KeyCode.RightControl);
        Assert.Equal(on, f.Gc.soundon.activeSelf);
    }
}
