/*
 * Exercises the switch between a driving set and the arm joysticks on the small fixture scene, by
 * calling DrivingControls in turn and reading which sets show. The test fills in the button, its
 * two sprites and the holder before the first call.
 */
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.Hud;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Tests.LevelRun;

public sealed class ControlSwitchTests
{
    /// <summary>
    /// Both rows expect the same override sprites, so the outcome may not depend on the sprite
    /// assigned to the image.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("switch")]
    public void TheSwitch_GoesToTheArmAndBack_AndStaysOnScreen(string assignedSprite)
    {
        var f = new LevelFixture();
        f.StartPlaying();
        var gc = f.Gc;
        var button = new GameObject(f.Scene, "switch");
        var image = button.AddComponent<Image>();
        image.sprite = new Sprite(assignedSprite);
        gc.Controlexaswitchbtn = button;
        gc.Controlexaswitchimg = [new Sprite("to-driving"), new Sprite("to-arm")];
        gc.Controlexaswitch = new GameObject(f.Scene, "holder");
        var driving = gc.Controls[ControlSlot.OtherVehicles]!;
        driving.SetActive(true);
        gc.Controls[ControlSlot.Driving]!.SetActive(false);
        var arm = gc.Controls[ControlSlot.ArmJoysticks]!;
        Assert.False(arm.activeSelf);

        for (int round = 0; round < 2; round++)
        {
            gc.DrivingControls();
            Assert.True(arm.activeSelf);
            Assert.False(driving.activeSelf);
            Assert.Equal("to-driving", image.overrideSprite?.name);

            // Leaves a stick value behind, as if the arm were still being moved; going back to
            // driving must clear it.
            f.Prefs.SetFloat("x1", 0.8f);
            gc.DrivingControls();
            Assert.Equal(0f, f.Prefs.GetFloat("x1"));
            Assert.False(arm.activeSelf);
            Assert.True(driving.activeSelf);
            Assert.Equal("to-arm", image.overrideSprite?.name);
            Assert.True(gc.Controlexaswitch.activeSelf);
        }
    }
}
