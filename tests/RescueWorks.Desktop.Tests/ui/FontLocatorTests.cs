/*
 * Checks how a font file is chosen without depending on the fonts of the machine. Find takes the
 * file-exists test and the fontconfig query as delegates, so each test decides which paths exist
 * and what fontconfig answers. A usable answer wins, the usual paths come next, and null means
 * nothing was found. FcMatch is tested apart from Find, against a real child process.
 */
using RescueWorks.Desktop.Ui;

namespace RescueWorks.Desktop.Tests.Ui;

public sealed class FontLocatorTests
{
    private const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    private const string DejaVuBold = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    [Fact]
    public void FontconfigsAnswer_IsTakenWhenTheFileIsThere()
    {
        var path = FontLocator.Find(false, p => p == "/opt/fonts/Nice.otf", _ => "/opt/fonts/Nice.otf");
        Assert.Equal("/opt/fonts/Nice.otf", path);
    }

    [Theory]
    [InlineData("/usr/share/fonts/X11/misc/6x13.pcf.gz")]
    [InlineData("/gone/Removed.ttf")]
    [InlineData("")]
    [InlineData(null)]
    public void AnUnusableFontconfigAnswer_FallsBackToTheUsualPaths(string? answer)
    {
        // Only DejaVu exists for this lookup, so none of the listed answers can pass the exists
        // check and the result must come from the fallback paths.
        var path = FontLocator.Find(false, p => p == DejaVu, _ => answer);
        Assert.Equal(DejaVu, path);
    }

    [Fact]
    public void Bold_LooksForABoldFace()
    {
        var asked = new List<string>();
        // Both faces exist, so getting the bold one shows a preference and not just the only file
        // left.
        var path = FontLocator.Find(true, p => p is DejaVu or DejaVuBold, pattern => { asked.Add(pattern); return null; });
        Assert.Equal(DejaVuBold, path);
        Assert.All(asked, pattern => Assert.Contains("bold", pattern));
    }

    [Fact]
    public void NoFontAnywhere_IsNull() => Assert.Null(FontLocator.Find(false, _ => false, _ => null));

    // a hung fontconfig must not hold the first frame for as long as it hangs
    [Fact]
    public void ASlowFcMatch_IsCutOffAtTheTimeout()
    {
        if (OperatingSystem.IsWindows())
            return;
        var dir = Directory.CreateTempSubdirectory("fcmatch-");
        try
        {
            var script = Path.Combine(dir.FullName, "fc-match");
            File.WriteAllText(script, "#!/bin/sh\nsleep 30\necho /opt/fonts/Late.ttf\n");
            File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

            var clock = System.Diagnostics.Stopwatch.StartNew();
            var answer = FontLocator.FcMatch(script, "DejaVu Sans", TimeSpan.FromMilliseconds(300), out var timedOut);

            Assert.Null(answer);
            Assert.True(timedOut);
            // The script sleeps 30 s and the limit is 300 ms. A bound of 20 s leaves room for a
            // slow machine, yet still fails if the call waits for the script to finish.
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), $"waited {clock.Elapsed}");
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
