using System.Diagnostics;

namespace RescueWorks.Desktop.App;

/// <summary>
/// Hands a URL to the desktop's URL handler. The URL is passed as one argument, never through a
/// shell, so nothing in it can be read as a command.
/// </summary>
public static class SystemBrowser
{
    public static void Open(string url)
    {
        var start = new ProcessStartInfo { UseShellExecute = false };
        if (OperatingSystem.IsWindows())
        {
            // rundll32's URL handler takes the address as a plain argument, unlike "cmd /c start".
            start.FileName = "rundll32";
            start.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else
        {
            start.FileName = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        }
        start.ArgumentList.Add(url);
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{start.FileName} did not start");
    }
}
