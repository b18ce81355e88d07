/*
 * Runs the launcher inside the test process without a window and judges it as a shell user would,
 * by exit code, output text and the save file. The tests pass their own writers and a save path
 * under a temporary folder, so a player's real save is not touched. They cover frame counts, the
 * version line, reward seeds, a refused level range and two ways in which progress cannot be
 * saved.
 */
using RescueWorks.Desktop.App;

namespace RescueWorks.Desktop.Tests.App;

public sealed class HeadlessHostTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance per test, so tests that reuse the name prefs.json still start
    /// without a save.
    /// </summary>
    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("headless-");

    public void Dispose() => _root.Delete(recursive: true);

    // No window, no sound device, no display: the run must not touch raylib at all.
    [Fact]
    public void Headless_RunsTheFramesAskedForAndReportsTheirTime()
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var prefs = Path.Combine(_root.FullName, "prefs.json");

        var code = Launcher.Run(["--headless", "--frames", "5", "--prefs", prefs], output, errors);

        Assert.Equal(0, code);
        Assert.Contains("over 5 frames", output.ToString());
        Assert.DoesNotContain("exception", errors.ToString());
    }

    // a player's log starts with the release it came from, the same one --version prints
    [Fact]
    public void VerboseStart_NamesTheVersionFirst()
    {
        var version = new StringWriter();
        Launcher.Run(["--version"], version, new StringWriter());
        var output = new StringWriter();
        var prefs = Path.Combine(_root.FullName, "prefs.json");

        Assert.Equal(0, Launcher.Run(["--headless", "--frames", "1", "--verbose", "--prefs", prefs], output, new StringWriter()));
        Assert.Equal(version.ToString().Trim(), output.ToString().Split(Environment.NewLine)[0]);
    }

    // a fresh install each: without --seed every launch draws its own rewards, and says its seed
    [Fact]
    public void LaunchesWithoutASeed_DrawDifferentRewards_ASeedRepeatsThem()
    {
        // Separate install numbers give separate save files, so progress from one run cannot
        // explain a difference in the next.
        var (seedA, rewardsA) = Play(1, "--verbose");
        var (seedB, rewardsB) = Play(2, "--verbose");
        // Also fails if neither run prints a seed line, since both values would then be null.
        Assert.NotEqual(seedA, seedB);
        Assert.NotEqual(rewardsA, rewardsB);

        var (_, repeatA) = Play(3, "--seed", "5");
        var (_, repeatB) = Play(4, "--seed", "5");
        Assert.Equal(repeatA, repeatB);
    }

    private (string? Seed, string[] Rewards) Play(int install, params string[] extra)
    {
        var output = new StringWriter();
        var prefs = Path.Combine(_root.FullName, $"prefs{install}.json");
        var code = Launcher.Run(["--headless", "--autoplay", "--levels", "0-2", "--prefs", prefs, .. extra], output, new StringWriter());
        Assert.Equal(0, code);
        var lines = output.ToString().Split(Environment.NewLine);
        // Keeps the text before the first comma: "level 0: complete (reward 4485, 1.0 s)" becomes
        // "level 0: complete (reward 4485". The time after it may vary between runs and would
        // spoil the comparison.
        var rewards = lines.Where(l => l.StartsWith("level ", StringComparison.Ordinal)).Select(l => l[..l.IndexOf(',')]).ToArray();
        // Levels 0-2 are three lines; without this check, two empty lists would pass as equal
        // rewards.
        Assert.Equal(3, rewards.Length);
        return (lines.FirstOrDefault(l => l.StartsWith("seed ", StringComparison.Ordinal)), rewards);
    }

    [Fact]
    public void AutoplayRange_PastTheOpenLevels_IsRefusedInOneLine()
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var prefs = Path.Combine(_root.FullName, "prefs.json");

        var code = Launcher.Run(["--headless", "--autoplay", "--levels", "5-7", "--prefs", prefs], output, errors);

        Assert.Equal(Launcher.UsageExitCode, code);
        var line = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("level 5 is not open", line);
        // Nothing on standard output shows that the refusal comes before any level is reported.
        Assert.Equal("", output.ToString());
    }

    [Fact]
    public void ARunWhoseLastProgressCouldNotBeSavedSaysSoAndDoesNotExitZero()
    {
        // a file where the save's folder should be: every write fails, even for root
        var blocker = Path.Combine(_root.FullName, "blocked");
        File.WriteAllText(blocker, "");
        var errors = new StringWriter();

        var code = Launcher.Run(["--headless", "--autoplay", "--level", "1", "--prefs", Path.Combine(blocker, "prefs.json")], new StringWriter(), errors);

        Assert.Equal(Launcher.UnsavedExitCode, code);
        Assert.Contains("could not be saved", errors.ToString());
    }

    [Fact]
    public void ASecondCopyOnTheSameSaveRunsWithoutSaving_SaysSo_AndDoesNotExitZero()
    {
        var prefs = Path.Combine(_root.FullName, "prefs.json");
        File.WriteAllText(prefs, """{"version":1,"ints":{"coins":24106}}""");
        // Plays the first copy by holding the save open. It must live until the end of the test,
        // or the launcher would find the save free.
        using var first = new Engine.Prefs.FilePreferenceStore(prefs, new Engine.Core.Log());
        var errors = new StringWriter();

        var code = Launcher.Run(["--headless", "--autoplay", "--level", "1", "--prefs", prefs], new StringWriter(), errors);

        Assert.Equal(Launcher.UnsavedExitCode, code);
        var lines = errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The match is case-sensitive, so the closing line with a small "another copy" is not
        // counted here and is checked separately below.
        Assert.Single(lines, l => l.Contains("Another copy"));
        Assert.Contains("another copy of the game held the save", lines[^1]);
        // The coins written at the start are still there, so the second run did not replace them.
        Assert.Contains("24106", File.ReadAllText(prefs));
    }
}
