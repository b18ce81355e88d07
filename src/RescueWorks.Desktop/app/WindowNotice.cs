using System.Numerics;
using Raylib_cs;
using RescueWorks.Desktop.Ui;

namespace RescueWorks.Desktop.App;

/// <summary>A short message at the bottom of the window that fades after a few seconds (where a screenshot went).</summary>
public sealed class WindowNotice(UiFonts fonts)
{
    public const float Seconds = 4f;

    private string? _message;
    private float _left;

    /// <summary>Whether a message is up (it is drawn over every frame, kept or not).</summary>
    public bool Showing => _message is not null;

    public void Show(string message)
    {
        _message = message;
        _left = Seconds;
    }

    public void Draw(float delta)
    {
        if (_message is null)
            return;
        _left -= delta;
        if (_left <= 0f)
        {
            _message = null;
            return;
        }
        var alpha = Math.Clamp(_left / 0.5f, 0f, 1f);
        var size = MathF.Max(14f, Raylib.GetScreenHeight() / 40f);
        var text = fonts.Measure(fonts.Regular, _message, size);
        var pad = size * 0.6f;
        var box = new Rectangle((Raylib.GetScreenWidth() - text.X) / 2f - pad, Raylib.GetScreenHeight() - text.Y - pad * 3f, text.X + pad * 2f, text.Y + pad);
        Raylib.DrawRectangleRounded(box, 0.4f, 8, new Color(20, 24, 30, (int)(200 * alpha)));
        Raylib.DrawTextEx(fonts.Regular, _message, new Vector2(box.X + pad, box.Y + pad / 2f), size, fonts.Spacing(size), new Color(255, 255, 255, (int)(255 * alpha)));
    }
}
