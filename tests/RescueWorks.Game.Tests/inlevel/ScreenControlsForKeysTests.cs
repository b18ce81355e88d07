/*
 * Checks, for a level 0 and a level 12 run with a different drive key each, that the accelerator
 * pedal slides out of the screen rectangle on a key press and returns on a mouse click. The pedal
 * stays active throughout, so its position has to be tested, not its active state.
 */
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Tests.LevelRun;

namespace RescueWorks.Game.Tests.InLevel;

/// <summary>A player on the keys drives without the on-screen pedals over the road; a click brings them back.</summary>
public sealed class ScreenControlsForKeysTests
{
    [Theory]
    [InlineData(0, KeyCode.W)]
    [InlineData(12, KeyCode.UpArrow)]
    public void OnScreenPedals_LeaveAtTheFirstKey_AndComeBackAtTheFirstClick(int level, KeyCode key)
    {
        var f = new LevelRunFixture(level);
        f.StartPlaying();
        var go = f.Scene.Objects.Single(o => o.name == "Accelerate" && o.activeInHierarchy).GetComponent<Image>()!;
        Assert.True(OnScreen(f, go), "the pedals show to a player who has not touched a key");

        f.Input.HeldKeys.Add(key);
        f.RunFor(0.3f);
        Assert.False(OnScreen(f, go), "the pedals stay over the road while the keys drive");
        Assert.True(go.isActiveAndEnabled, "slid away, not switched off");
        f.Input.HeldKeys.Remove(key);

        // Leaving was given 0.3 s, but the return must show within two frames: button down, then
        // up.
        f.Input.HeldKeys.Add(KeyCode.Mouse0);
        f.Step();
        f.Input.HeldKeys.Remove(KeyCode.Mouse0);
        f.Step();
        Assert.True(OnScreen(f, go), "a click does not bring the pedals back");
    }

    private static bool OnScreen(LevelRunFixture f, Image image)
    {
        var r = f.Scene.Ui.ScreenRectOf(image);
        var input = f.Runtime.Input;
        // Any overlap with the screen counts as visible; a rectangle that only touches an edge,
        // such as one with xMax at 0, is off it.
        return r.xMax > 0f && r.yMax > 0f && r.xMin < input.screenWidth && r.yMin < input.screenHeight;
    }
}
