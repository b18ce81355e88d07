using RescueWorks.Engine.Prefs;

namespace RescueWorks.Desktop.App;

/// <summary>
/// How the window draws: the frame cap. The player sets it on the command line; it is kept in the
/// preference store.
/// </summary>
/// <param name="FpsLimit">Frames a second at most, or <see cref="DisplayRate"/> or <see cref="Uncapped"/>.</param>
public sealed record DisplaySettings(int FpsLimit)
{
    public const string FpsLimitKey = Game.Settings.SettingKeys.FpsLimit;

    /// <summary>As many frames as the display shows.</summary>
    public const int DisplayRate = 0;
    /// <summary>No cap at all (for measuring).</summary>
    public const int Uncapped = -1;
    public const int MinFps = 10;
    public const int MaxFps = 1000;

    public static DisplaySettings Default { get; } = new(DisplayRate);

    /// <summary>A stored frame cap brought into its range; a negative one other than <see cref="Uncapped"/> means nothing, so the display's rate.</summary>
    public static int ClampFps(int fps) => fps is DisplayRate or Uncapped ? fps : fps < 0 ? DisplayRate : Math.Clamp(fps, MinFps, MaxFps);

    /// <summary>
    /// The settings for this run: what the command line gave (which is also stored for the next
    /// runs), else what is stored, else the defaults. A stored value out of range is brought into it.
    /// </summary>
    public static DisplaySettings Resolve(IPreferenceStore prefs, int? fpsOption)
    {
        if (fpsOption is { } fps)
            prefs.SetInt(FpsLimitKey, fps);
        var storedFps = prefs.GetInt(FpsLimitKey, DisplayRate);
        return new DisplaySettings(ClampFps(storedFps));
    }
}
