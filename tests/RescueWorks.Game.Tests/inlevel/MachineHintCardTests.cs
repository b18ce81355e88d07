using RescueWorks.Engine.Ui;
using RescueWorks.Game.Hud;
using RescueWorks.Game.Settings;
using RescueWorks.Game.Tests.LevelRun;
using RescueWorks.Game.Vehicles;

namespace RescueWorks.Game.Tests.InLevel;

/// <summary>The first drive of a kind of machine brings a card with its keys, once.</summary>
public sealed class MachineHintCardTests
{
    [Theory]
    [InlineData(12, MachineHint.Plough, "PLOUGH")]
    [InlineData(13, MachineHint.Cutter, "CUTTER")]
    [InlineData(14, MachineHint.Tractor, "TRACTOR")]
    public void TheFirstDrive_ShowsTheMachinesCard_Once_RememberedUnderAKeyOfItsOwn(int level, string machine, string title)
    {
        var f = new LevelRunFixture(level);
        f.StartPlaying();
        // some levels name the driven machine a moment after the start
        f.RunFor(2.5f);
        var hints = f.Scene.FindObjectOfType<MachineHintCard>()!;
        Assert.True(machine == hints.Showing, $"showing {hints.Showing}; driving {f.Gc.Presentvahicle?.name} {f.Gc.Presentvahicle?.activeInHierarchy}, started {RescueWorks.Game.LevelRun.GameController.timestart}");
        Assert.True(hints.card!.activeInHierarchy);
        Assert.Contains(title, hints.title!.text);
        Assert.InRange(hints.lines!.text.Split('\n').Length, 3, 4);
        Assert.Equal(1, f.Prefs.GetInt(SettingKeys.HintSeen(machine), 0));
        // a dotted key: none of the saved progress's keys has a dot
        Assert.Contains('.', SettingKeys.HintSeen(machine));

        Assert.True(f.Scene.Ui.Click(hints.card.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == "HintGotIt")));
        f.RunFor(2f);
        Assert.Null(hints.Showing);
        Assert.False(hints.card.activeInHierarchy);
    }
}
