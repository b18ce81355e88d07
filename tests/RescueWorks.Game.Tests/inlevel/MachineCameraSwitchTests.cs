/*
 * Starts level 7, waits until the active camera carries a WorkCamera, then taps P twice and checks
 * that Chasing goes on and off while the driving camera's switch stays out of orbit. Play has to
 * finish first, because the view under test is read from whichever camera is active at that
 * moment.
 */
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Render;
using RescueWorks.Game.Cameras;
using RescueWorks.Game.Tests.LevelRun;

namespace RescueWorks.Game.Tests.InLevel;

/// <summary>On a machine's work view P is that view's switch, not the hidden driving camera's.</summary>
public sealed class MachineCameraSwitchTests
{
    [Fact]
    public void OnTheArm_PSwitchesTheWorkViewToTheChase_AndLeavesTheRunsCameraAlone()
    {
        var f = new LevelRunFixture(7);
        Play(f, () => CameraSelector.Active(f.Scene)?.GetComponent<WorkCamera>() is not null);
        var view = CameraSelector.Active(f.Scene)!.GetComponent<WorkCamera>()!;
        var runSwitch = f.Gc.DrivingCamera!.GetComponent<CameraModeSwitch>()!;

        Tap(f, KeyCode.P);
        Assert.True(view.Chasing);
        Assert.False(runSwitch.Orbiting, "P also flipped the hidden driving camera");
        Tap(f, KeyCode.P);
        Assert.False(view.Chasing);
    }

    // through the intro and every objective panel the level puts up, as a player presses START
    private static void Play(LevelRunFixture f, Func<bool> ready)
    {
        f.StartPlaying();
        // The view being ready is not enough: time must run as well, so an objective panel still
        // showing gets its click. After 600 steps the assert below reports a stuck level.
        for (int i = 0; i < 600 && !(ready() && f.Runtime.Time.timeScale > 0f); i++)
        {
            if (f.Gc.Panels[Game.LevelRun.PanelSlot.Objective] is { activeInHierarchy: true } panel)
                f.Scene.Ui.Click(panel.GetComponentsInChildren<Engine.Ui.Button>().Single(b => b.gameObject.name == "StartButton"));
            f.Step();
        }
        Assert.True(ready() && f.Runtime.Time.timeScale > 0f, $"the level did not get going: {CameraSelector.Active(f.Scene)?.gameObject.name}");
    }

    private static void Tap(LevelRunFixture f, KeyCode key)
    {
        // The second step holds no key, so two taps in a row are two presses, not one long one.
        f.Step(new InputState().Hold(key));
        f.Step();
    }
}
