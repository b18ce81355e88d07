using RescueWorks.Engine.Prefs;

namespace RescueWorks.Desktop.App;

/// <summary>
/// How the window draws: the 3D view's render scale and the frame cap. The player sets them on the
/// command line; they are kept in the preference store under keys of the desktop's own, apart
/// from the game's.
/// </summary>
/// <param name="RenderScale">Fraction of the window's pixels the 3D view is drawn at, or <see cref="AutoScale"/>.</param>
/// <param name="FpsLimit">Frames a second at most, or <see cref="DisplayRate"/> or <see cref="Uncapped"/>.</param>
public sealed record DisplaySettings(float RenderScale, int FpsLimit)
{
    public const string RenderScaleKey = "desktop.renderScale";
    public const string FpsLimitKey = Game.Settings.SettingKeys.FpsLimit;

    /// <summary>The render scale follows the measured frame time.</summary>
    public const float AutoScale = 0f;
    public const float MinScale = 0.25f;
    public const float MaxScale = 1f;

    /// <summary>As many frames as the display shows.</summary>
    public const int DisplayRate = 0;
    /// <summary>No cap at all (for measuring).</summary>
    public const int Uncapped = -1;
    public const int MinFps = 10;
    public const int MaxFps = 1000;

    public static DisplaySettings Default { get; } = new(AutoScale, DisplayRate);

    public bool IsAutoScale => RenderScale == AutoScale;

    public static bool IsValidScale(float scale) => scale == AutoScale || scale is >= MinScale and <= MaxScale;

    public static bool IsValidFps(int fps) => fps is DisplayRate or Uncapped or >= MinFps and <= MaxFps;

    /// <summary>
    /// The settings for this run: what the command line gave (which is also stored for the next
    /// runs), else what is stored, else the defaults. A stored value out of range counts as missing.
    /// </summary>
    public static DisplaySettings Resolve(IPreferenceStore prefs, float? scaleOption, int? fpsOption)
    {
        if (scaleOption is { } scale)
            prefs.SetFloat(RenderScaleKey, scale);
        if (fpsOption is { } fps)
            prefs.SetInt(FpsLimitKey, fps);
        var storedScale = prefs.GetFloat(RenderScaleKey, AutoScale);
        var storedFps = prefs.GetInt(FpsLimitKey, DisplayRate);
        return new DisplaySettings(IsValidScale(storedScale) ? storedScale : AutoScale, IsValidFps(storedFps) ? storedFps : DisplayRate);
    }
}
