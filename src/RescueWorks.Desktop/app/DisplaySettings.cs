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

    /// <summary>A stored scale brought into its range; one that is not a number is automatic.</summary>
    public static float ClampScale(float scale) =>
        float.IsNaN(scale) || scale == AutoScale ? AutoScale : Math.Clamp(scale, MinScale, MaxScale);

    /// <summary>A stored frame cap brought into its range; a negative one other than <see cref="Uncapped"/> means nothing, so the display's rate.</summary>
    public static int ClampFps(int fps) => fps is DisplayRate or Uncapped ? fps : fps < 0 ? DisplayRate : Math.Clamp(fps, MinFps, MaxFps);

    /// <summary>
    /// The settings for this run: what the command line gave (which is also stored for the next
    /// runs), else what is stored, else the defaults. A stored value out of range is brought into it.
    /// </summary>
    public static DisplaySettings Resolve(IPreferenceStore prefs, float? scaleOption, int? fpsOption)
    {
        if (scaleOption is { } scale)
            prefs.SetFloat(RenderScaleKey, scale);
        if (fpsOption is { } fps)
            prefs.SetInt(FpsLimitKey, fps);
        var storedScale = prefs.GetFloat(RenderScaleKey, AutoScale);
        var storedFps = prefs.GetInt(FpsLimitKey, DisplayRate);
        return new DisplaySettings(ClampScale(storedScale), ClampFps(storedFps));
    }
}
