using RescueWorks.Desktop.App;
using RescueWorks.Engine.Core;

namespace RescueWorks.Desktop.Tests.App;

public sealed class ConsoleLogTests
{
    // what a hostile preference key or path could carry into a log line
    public static TheoryData<string> Hostile => new()
    {
        "key \u001b]0;owned\u0007 ignored",   // retitles the terminal
        "key \u001b[2J\u001b[H ignored",      // clears it
        "key\r\nlevel 0: complete (reward 4485, 1.0 s)", // forges a line
        "key \u009b31m red \u007f",          // C1 escape and DEL
        "key \u202etxt.exe",                  // reorders what follows
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void EveryLogLevel_PrintsOneLine_WithNoControlCharacter(string text)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var log = new Log();
        new ConsoleLog(output, errors, verbose: true).Attach(log);

        log.Info(text);
        log.Warning(text);
        log.Error(text);
        log.Exception("menu", new InvalidOperationException(text));

        var outLines = Lines(output);
        Assert.Single(outLines);
        var errLines = Lines(errors);
        Assert.StartsWith("warning: ", errLines[0]);
        Assert.StartsWith("error: ", errLines[1]);
        Assert.StartsWith("exception (frame 0): menu: InvalidOperationException: ", errLines[2]);
        // the trace keeps its lines, each indented under the one that says what happened
        Assert.All(errLines.Skip(3), l => Assert.StartsWith("  ", l));
        Assert.All(outLines.Concat(errLines), l => Assert.DoesNotContain(l, c => char.IsControl(c) || c is >= '\u202a' and <= '\u202e'));
        // shown, not dropped: the reader still sees that something odd was there
        Assert.Contains('\\', outLines[0]);
    }

    [Fact]
    public void PlainText_IsLeftAlone() =>
        Assert.Equal(@"saved to C:\Users\me\Pictures\shot 1.png (ok)", ConsoleText.Escape(@"saved to C:\Users\me\Pictures\shot 1.png (ok)"));

    [Fact]
    public void ACommandLineValue_IsEscapedInTheRefusal()
    {
        var errors = new StringWriter();
        var code = Launcher.Run(["--level", "\u001b]0;x\u0007"], new StringWriter(), errors);
        Assert.Equal(Launcher.UsageExitCode, code);
        var line = Assert.Single(Lines(errors));
        Assert.Contains(@"\u001b]0;x\u0007", line);
    }

    private static string[] Lines(StringWriter w) => w.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
}
