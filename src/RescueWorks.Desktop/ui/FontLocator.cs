using System.Diagnostics;

namespace RescueWorks.Desktop.Ui;

/// <summary>
/// Finds a TrueType font the system has for the UI: fontconfig's choice first, then the usual
/// paths of DejaVu, Liberation and Noto. Null when there is none; raylib's own font is used then.
/// </summary>
public static class FontLocator
{
    private static readonly string[] RegularCandidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/noto/NotoSans-Regular.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "/Library/Fonts/Arial.ttf",
        @"C:\Windows\Fonts\segoeui.ttf",
        @"C:\Windows\Fonts\arial.ttf",
    ];

    private static readonly string[] BoldCandidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/noto/NotoSans-Bold.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
        @"C:\Windows\Fonts\segoeuib.ttf",
        @"C:\Windows\Fonts\arialbd.ttf",
    ];

    /// <param name="bold">The bold face rather than the regular one.</param>
    /// <param name="fileExists">Whether a path is a file (a seam for tests).</param>
    /// <param name="fontconfig">Asks fontconfig for the file of a pattern; null when it cannot answer.</param>
    public static string? Find(bool bold, Func<string, bool> fileExists, Func<string, string?> fontconfig)
    {
        foreach (var family in new[] { "DejaVu Sans", "Liberation Sans", "Noto Sans", "sans-serif" })
        {
            var path = fontconfig(bold ? $"{family}:weight=bold" : family);
            if (IsFontFile(path) && fileExists(path!))
                return path;
        }
        foreach (var path in bold ? BoldCandidates : RegularCandidates)
        {
            if (fileExists(path))
                return path;
        }
        return null;
    }

    /// <summary>How long fontconfig may take over one answer before the usual paths are searched instead.</summary>
    public static readonly TimeSpan FcMatchTimeout = TimeSpan.FromSeconds(2);

    // once fontconfig has been too slow it is not asked again: the first frame waits at most once
    private static bool _fcMatchTooSlow;

    public static string? Find(bool bold) => Find(bold, File.Exists, pattern =>
    {
        if (_fcMatchTooSlow)
            return null;
        var answer = FcMatch("fc-match", pattern, FcMatchTimeout, out var timedOut);
        _fcMatchTooSlow |= timedOut;
        return answer;
    });

    // raylib loads TrueType and OpenType outlines; fontconfig may also answer with bitmap formats.
    private static bool IsFontFile(string? path) =>
        !string.IsNullOrWhiteSpace(path)
        && (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase));

    /// <summary>Runs <paramref name="program"/> (fc-match) for a pattern; null when it fails or does not answer within <paramref name="timeout"/>.</summary>
    public static string? FcMatch(string program, string pattern, TimeSpan timeout, out bool timedOut)
    {
        timedOut = false;
        if (OperatingSystem.IsWindows())
            return null;
        try
        {
            var start = new ProcessStartInfo(program)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process is null)
                return null;
            // read while waiting: the time limit bounds the whole answer, not what comes after it
            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(timeout) || !output.Wait(timeout))
            {
                timedOut = true;
                process.Kill(entireProcessTree: true);
                return null;
            }
            return process.ExitCode == 0 ? output.Result.Trim() : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException or AggregateException)
        {
            return null;
        }
    }
}
