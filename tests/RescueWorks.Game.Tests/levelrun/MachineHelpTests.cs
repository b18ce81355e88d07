namespace RescueWorks.Game.Tests.LevelRun;

/// <summary>The help panel names the keys of the machine the level gives, the arm's included.</summary>
public sealed class MachineHelpTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(4, true)]
    [InlineData(9, true)]
    [InlineData(10, true)]
    [InlineData(12, false)]
    public void Help_ListsTheArmKeys_OnEveryExcavatorLevel(int level, bool arm)
    {
        var f = new LevelRunFixture(level);
        f.StartPlaying();
        f.Gc.Help();
        string text = f.Gc.Helptxt!.text;
        Assert.Contains("Drive", text);
        Assert.Equal(arm, text.Contains("J/L slew", StringComparison.Ordinal));
        Assert.Equal(arm, text.Contains("Tab", StringComparison.Ordinal));
    }
}
