using Raylib_cs;
using RescueWorks.Engine.Prefs;
using RescueWorks.Game.Settings;

namespace RescueWorks.Desktop.App;

/// <summary>
/// Keeps the window as the stored display settings say: fullscreen, window size, vsync and the
/// frame cap. Looked at every frame, so a choice on the display page applies at once.
/// </summary>
public sealed class WindowSettings
{
    private bool? _fullscreen;
    private (int, int)? _size;
    private int? _fps;

    /// <summary>The frame cap now wanted, as <see cref="DisplaySettings.FpsLimit"/> counts it.</summary>
    public int FpsLimit => _fps ?? DisplaySettings.DisplayRate;

    /// <summary>True when the frame cap changed since the last call, so the pacer is rebuilt.</summary>
    public bool Apply(IPreferenceStore prefs)
    {
        bool full = prefs.GetInt(SettingKeys.Fullscreen, 0) == 1;
        if (full != _fullscreen)
        {
            // the window starts windowed, so only a change from that needs a toggle
            if (full != (_fullscreen ?? false))
                Raylib.ToggleBorderlessWindowed();
            _fullscreen = full;
        }
        if (!full && prefs.HasKey(SettingKeys.Width) && prefs.HasKey(SettingKeys.Height))
        {
            var size = (Math.Max(320, prefs.GetInt(SettingKeys.Width, 1280)), Math.Max(180, prefs.GetInt(SettingKeys.Height, 720)));
            // a stored size from a bigger screen must not run this window off this one
            var monitor = Raylib.GetCurrentMonitor();
            size = Window.WindowFit.Fit(size.Item1, size.Item2, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor), out _);
            if (size != _size)
            {
                Raylib.SetWindowSize(size.Item1, size.Item2);
                _size = size;
            }
        }
        int fps = prefs.GetInt(SettingKeys.FpsLimit, DisplaySettings.DisplayRate);
        if (!DisplaySettings.IsValidFps(fps))
            fps = DisplaySettings.DisplayRate;
        if (fps == _fps)
            return false;
        bool first = _fps is null;
        _fps = fps;
        if (fps == DisplaySettings.DisplayRate)
            Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else
            Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        return !first;
    }

    /// <summary>F11: the other of fullscreen and windowed, stored like a choice on the page.</summary>
    public static void ToggleFullscreen(IPreferenceStore prefs) =>
        prefs.SetInt(SettingKeys.Fullscreen, prefs.GetInt(SettingKeys.Fullscreen, 0) == 1 ? 0 : 1);
}
