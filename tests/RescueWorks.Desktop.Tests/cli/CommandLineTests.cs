/*
 * Checks how command-line arguments become launch options, and what the launcher prints and
 * returns when a run stops at that stage. The parsing tests go through CommandLine.Parse, whose
 * result carries options, an error or a help request. The Launcher tests pass string writers for
 * the two output streams, so exit code, stdout and stderr can be checked apart. They use only
 * arguments that end before a game starts: refused ones, --help and --version. One test builds a
 * temporary folder tree, because a screenshot path is judged against what is on the disk.
 */
using RescueWorks.Desktop.App;
using RescueWorks.Desktop.Cli;

namespace RescueWorks.Desktop.Tests.Cli;

public sealed class CommandLineTests
{
    /// <summary>
    /// Fails the calling test when the arguments are refused, so a test that reads options through
    /// here also proves that its command line was accepted.
    /// </summary>
    private static LaunchOptions Parse(params string[] args)
    {
        var result = CommandLine.Parse(args);
        Assert.Null(result.Error);
        return Assert.IsType<LaunchOptions>(result.Options);
    }

    [Fact]
    public void NoArguments_WindowedAtTheDefaultSize()
    {
        var o = Parse();
        Assert.False(o.Fullscreen);
        Assert.False(o.Headless);
        Assert.Equal((1280, 720), (o.Width, o.Height));
        Assert.Null(o.Level);
        Assert.Null(o.Frames);
        Assert.Null(o.ScreenshotPath);
        Assert.Null(o.Seed);
    }

    /// <summary>
    /// The values differ from the defaults, so an option that was parsed but not stored would show:
    /// 1600x900 against 1280x720, for example. The seed is negative to prove that a leading minus
    /// is read as part of a value and not as the start of another option.
    /// </summary>
    [Fact]
    public void EveryOption_IsRead()
    {
        var o = Parse("--fullscreen", "--size", "1600x900", "--prefs", "p.json", "--levels", "3-7",
            "--frames", "600", "--screenshot", "out/last.png", "--autoplay", "--seed", "-5");
        Assert.True(o.Fullscreen);
        Assert.Equal((1600, 900), (o.Width, o.Height));
        Assert.Equal("p.json", o.PrefsPath);
        Assert.Equal((3, 7), o.Levels);
        Assert.Equal(600, o.Frames);
        Assert.Equal("out/last.png", o.ScreenshotPath);
        Assert.True(o.Autoplay);
        Assert.False(o.AutoplayHuman);
        Assert.Equal(-5, o.Seed);
        // --autoplay-human switches Autoplay on by itself and brings a reaction of 0.45 and an
        // error of 15 when no values are given. The next line overrides both, one with a separate
        // value and one after an equals sign.
        Assert.True(Parse("--autoplay-human") is { Autoplay: true, AutoplayHuman: true, HumanReaction: 0.45f, HumanError: 15f });
        Assert.True(Parse("--autoplay-human", "--human-reaction", "0.6", "--human-error=20") is { HumanReaction: 0.6f, HumanError: 20f });
    }

    /// <summary>
    /// The two named values become the DisplaySettings constants, while a number is kept as it is.
    /// For --render-scale the expected cap is null: the option must parse without an error and
    /// leave FpsLimit unset.
    /// </summary>
    [Theory]
    [InlineData("--fps", "30", 30)]
    [InlineData("--fps", "display", DisplaySettings.DisplayRate)]
    [InlineData("--fps", "off", DisplaySettings.Uncapped)]
    // old scripts still pass a render scale: taken, and nothing changes
    [InlineData("--render-scale", "0.5", null)]
    [InlineData("--render-scale", "1", null)]
    [InlineData("--render-scale", "auto", null)]
    public void FrameCap_IsRead_AndAnOldRenderScaleIsAccepted(string name, string value, int? fps) =>
        Assert.Equal(fps, Parse(name, value).FpsLimit);

    [Theory]
    [InlineData("--frames=30", 30)]
    [InlineData("--frames", 30)]
    public void Values_MayFollowAnEqualsSign(string first, int frames)
    {
        // The first case is passed as the single argument --frames=30; the second becomes two
        // arguments, --frames and 30. Both must give the same number.
        var args = first.Contains('=') ? new[] { first } : new[] { first, frames.ToString() };
        Assert.Equal(frames, Parse(args).Frames);
    }

    [Fact]
    public void HeadlessWithFrames_IsAllowed()
    {
        var o = Parse("--headless", "--frames", "10", "--level", "0");
        Assert.True(o.Headless);
        Assert.Equal(10, o.Frames);
        Assert.Equal(0, o.Level);
    }

    /// <summary>
    /// The cases cover unknown words, missing or malformed values, numbers out of range, repeated
    /// options and options that exclude each other. Several sit just past a limit: level 15 and the
    /// range 0-15 are refused, 5-2 runs backwards, and 99999999999 is more than a 32-bit integer
    /// holds. Clashes are tried in both orders for --level and --levels.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("stray")]
    [InlineData("--level", "15")]
    [InlineData("--level", "-1")]
    [InlineData("--level", "two")]
    [InlineData("--level")]
    [InlineData("--levels", "5-2")]
    [InlineData("--levels", "0-15")]
    [InlineData("--levels", "3")]
    [InlineData("--size", "12x")]
    [InlineData("--size", "1280*720")]
    [InlineData("--size", "100x100")]
    [InlineData("--size", "-1280x720")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "--headless")]
    [InlineData("--seed", "1.5")]
    [InlineData("--seed", "99999999999")]
    [InlineData("--windowed", "--fullscreen")]
    [InlineData("--level", "1", "--level", "2")]
    [InlineData("--autoplay", "--level", "1", "--levels", "2-3")]
    [InlineData("--levels=2-3", "--level=1")]
    [InlineData("--headless", "--screenshot", "a.png")]
    [InlineData("--headless", "--fullscreen")]
    [InlineData("--screenshot", "a.jpg")]
    [InlineData("--screenshot", "shots/")]
    [InlineData("--autoplay=yes")]
    [InlineData("--prefs", "")]
    [InlineData("--render-scale", "0.1")]
    [InlineData("--render-scale", "1.5")]
    [InlineData("--render-scale", "half")]
    [InlineData("--render-scale", "NaN")]
    [InlineData("--fps", "5")]
    [InlineData("--fps", "60.5")]
    [InlineData("--fps", "fast")]
    [InlineData("--human-reaction", "-0.1")]
    [InlineData("--human-reaction", "slow")]
    [InlineData("--human-error", "90")]
    public void BadCommandLines_AreRefusedInOneLine(params string[] args)
    {
        var result = CommandLine.Parse(args);
        Assert.Null(result.Options);
        Assert.False(result.ShowHelp);
        Assert.False(string.IsNullOrWhiteSpace(result.Error));
        // The launcher tests expect a single line on stderr, so a message may not contain a line
        // break of its own.
        Assert.DoesNotContain('\n', result.Error);
    }

    [Fact]
    public void ScreenshotInHeadless_SaysItNeedsAWindow() =>
        Assert.Contains("needs a window", CommandLine.Parse(["--headless", "--screenshot", "x.png"]).Error);

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--level", "0", "--help")]
    public void Help_IsShownWhereverItComes(params string[] args) => Assert.True(CommandLine.Parse(args).ShowHelp);

    /// <summary>
    /// Order matters: help after valid options is shown, as in --level 0 --help, but it does not
    /// cancel a mistake that came before it.
    /// </summary>
    [Fact]
    public void AnErrorBeforeHelp_IsStillAnError() => Assert.NotNull(CommandLine.Parse(["--bogus", "--help"]).Error);

    /// <summary>
    /// The space added to the option keeps a longer name from standing in for a shorter one:
    /// --levels cannot satisfy the check for --level, nor --autoplay-human the one for --autoplay.
    /// </summary>
    [Theory]
    [InlineData("--windowed")]
    [InlineData("--fullscreen")]
    [InlineData("--size")]
    [InlineData("--prefs")]
    [InlineData("--level")]
    [InlineData("--levels")]
    [InlineData("--autoplay")]
    [InlineData("--autoplay-human")]
    [InlineData("--human-reaction")]
    [InlineData("--human-error")]
    [InlineData("--seed")]
    [InlineData("--frames")]
    [InlineData("--screenshot")]
    [InlineData("--headless")]
    [InlineData("--verbose")]
    [InlineData("--help")]
    [InlineData("--version")]
    public void Usage_ListsEveryOption(string option) => Assert.Contains(option + " ", CommandLine.Usage);

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--level", "15")]
    public void Launcher_ExitsWithCode2AndOneLineOnStderr(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        Assert.Equal(Launcher.UsageExitCode, Launcher.Run(args, output, errors));
        Assert.Equal("", output.ToString());
        // Dropping empty entries removes the piece after the final line break, so one printed line
        // counts as one.
        var lines = errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.StartsWith("RescueWorks: ", lines[0]);
    }

    [Theory]
    [InlineData("--size")]
    [InlineData("--prefs")]
    [InlineData("--level")]
    [InlineData("--levels")]
    [InlineData("--frames")]
    [InlineData("--screenshot")]
    [InlineData("--seed")]
    [InlineData("--render-scale")]
    [InlineData("--fps")]
    public void AnEmptyValue_IsRefusedBeforeTheRun(string option)
    {
        // An empty value can arrive as --size= or as --size followed by an empty argument, and
        // both must be refused. The message has to begin with the option's name, so the user can
        // see which value was empty.
        foreach (var args in new string[][] { [option + "="], [option, ""] })
        {
            var errors = new StringWriter();
            Assert.Equal(Launcher.UsageExitCode, Launcher.Run(["--headless", .. args], new StringWriter(), errors));
            Assert.StartsWith($"RescueWorks: {option}", Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        }
    }

    [Theory]
    [InlineData("shot.png", "is a folder")]
    [InlineData("file/shot.png", "which is a file")]
    public void AScreenshotPathThatCannotTakeTheFile_IsRefusedBeforeTheRun(string relative, string said)
    {
        var root = Directory.CreateTempSubdirectory("shot-");
        try
        {
            // A folder that bears the screenshot's own name sets up the first case. The plain file
            // written next sets up the second, where file/shot.png would need a folder in the
            // place of that file.
            Directory.CreateDirectory(Path.Combine(root.FullName, "shot.png"));
            File.WriteAllText(Path.Combine(root.FullName, "file"), "");

            var result = CommandLine.Parse(["--screenshot", Path.Combine(root.FullName, relative)]);

            Assert.Contains(said, result.Error);
            Assert.DoesNotContain('\n', result.Error!);
            // Folders that do not exist yet are no reason to refuse a path; only something already
            // in the way is.
            Assert.NotNull(CommandLine.Parse(["--screenshot", Path.Combine(root.FullName, "new", "deeper", "shot.png")]).Options);
            Assert.Null(result.Options);
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }

    [Fact]
    public void Launcher_PrintsTheProjectsVersion()
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        // --version still works after another valid option, and the run ends with code 0. The
        // pattern wants three numbers and accepts either platform's line ending.
        Assert.Equal(0, Launcher.Run(["--level", "0", "--version"], output, errors));
        Assert.Matches(@"^RescueWorks [0-9]+\.[0-9]+\.[0-9]+\r?\n$", output.ToString());
        Assert.Equal("", errors.ToString());
    }

    [Fact]
    public void Launcher_PrintsHelpToStdout()
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        Assert.Equal(0, Launcher.Run(["--help"], output, errors));
        Assert.Contains("--headless", output.ToString());
        Assert.Equal("", errors.ToString());
    }
}
