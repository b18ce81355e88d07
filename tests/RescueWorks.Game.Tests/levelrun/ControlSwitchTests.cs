using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;

namespace RescueWorks.Game.Tests.LevelRun;

public sealed class ControlSwitchTests
{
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
        var driving = gc.Controls[0]!;
        driving.SetActive(true);
        gc.Controls[3]!.SetActive(false);
        var arm = gc.Controls[1]!;
        Assert.False(arm.activeSelf);

        for (int round = 0; round < 2; round++)
        {
            gc.DrivingControls();
            Assert.True(arm.activeSelf);
            Assert.False(driving.activeSelf);
            Assert.Equal("to-driving", image.overrideSprite?.name);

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
