using System.Globalization;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;

namespace RescueWorks.Game.Settings;

/// <summary>
/// The display page: fullscreen, window size, frame cap and UI scale, each a button that steps to
/// the next choice. Stored at once; the window applies the first three as soon as they change,
/// the UI scale applies here.
/// </summary>
public sealed class DisplayPage : Behaviour
{
    public static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1600, 900), (1920, 1080), (1024, 576)];

    /// <summary>0 is the display's own rate (with vsync), -1 no cap at all.</summary>
    public static readonly int[] FrameCaps = [0, 30, 60, 120, -1];

    public static readonly float[] UiScales = [1f, 1.1f, 1.25f, 0.8f, 0.9f];

    public Text? Fullscreen;
    public Text? Size;
    public Text? FrameCap;
    public Text? UiScale;

    public override void OnEnable() => Refresh();

    public void NextFullscreen()
    {
        Prefs.SetInt(SettingKeys.Fullscreen, Prefs.GetInt(SettingKeys.Fullscreen, 0) == 1 ? 0 : 1);
        Refresh();
    }

    /// <summary>
    /// The window sizes this screen has room for, in the page's order; on a screen smaller than
    /// them all, the screen's own size. Every size while the screen is not known.
    /// </summary>
    public IReadOnlyList<(int Width, int Height)> OfferedSizes()
    {
        int w = Input.displayWidth, h = Input.displayHeight;
        if (w <= 0 || h <= 0)
            return Sizes;
        var fit = Sizes.Where(s => s.Width <= w && s.Height <= h).ToArray();
        return fit.Length > 0 ? fit : [(w, h)];
    }

    public void NextSize()
    {
        var offered = OfferedSizes();
        int i = offered.ToList().IndexOf((Prefs.GetInt(SettingKeys.Width, 1280), Prefs.GetInt(SettingKeys.Height, 720)));
        var next = offered[(i + 1) % offered.Count];
        Prefs.SetInt(SettingKeys.Width, next.Width);
        Prefs.SetInt(SettingKeys.Height, next.Height);
        Refresh();
    }

    public void NextFrameCap()
    {
        int i = Array.IndexOf(FrameCaps, Prefs.GetInt(SettingKeys.FpsLimit, 0));
        Prefs.SetInt(SettingKeys.FpsLimit, FrameCaps[(i + 1) % FrameCaps.Length]);
        Refresh();
    }

    public void NextUiScale()
    {
        int i = Array.IndexOf(UiScales, Runtime.UiScale);
        PlayerSettings.Set(Runtime, SettingKeys.UiScale, UiScales[(i + 1) % UiScales.Length]);
        Refresh();
    }

    private void Refresh()
    {
        if (Fullscreen is not null)
            Fullscreen.text = Prefs.GetInt(SettingKeys.Fullscreen, 0) == 1 ? "ON" : "OFF";
        if (Size is not null)
            Size.text = Num(Prefs.GetInt(SettingKeys.Width, 1280)) + " x " + Num(Prefs.GetInt(SettingKeys.Height, 720));
        if (FrameCap is not null)
            FrameCap.text = Prefs.GetInt(SettingKeys.FpsLimit, 0) switch
            {
                0 => "DISPLAY (VSYNC)",
                -1 => "OFF",
                var n => Num(n) + " FPS",
            };
        if (UiScale is not null)
            UiScale.text = Num((int)MathF.Round(Runtime.UiScale * 100f)) + "%";
    }

    private static string Num(int v) => v.ToString(CultureInfo.InvariantCulture);
}
