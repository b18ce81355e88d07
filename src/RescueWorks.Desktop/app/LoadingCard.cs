using System.Numerics;
using Raylib_cs;
using RescueWorks.Desktop.Ui;

namespace RescueWorks.Desktop.App;

/// <summary>
/// The first picture in a new window: the game's name on the menu's sky colour, shown while the
/// first scene is still being built, so the window never sits empty or black at start-up.
/// </summary>
public static class LoadingCard
{
    private static readonly Color Sky = new(128, 173, 230, 255);
    private static readonly Color Shadow = new(20, 40, 80, 120);

    public static void Show(UiFonts fonts, string title)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Sky);
        var size = MathF.Max(24f, Raylib.GetScreenHeight() / 9f);
        var extent = fonts.Measure(fonts.Bold, title, size);
        var at = new Vector2((Raylib.GetScreenWidth() - extent.X) / 2f, (Raylib.GetScreenHeight() - extent.Y) / 2f);
        Raylib.DrawTextEx(fonts.Bold, title, at + new Vector2(3f, 3f), size, fonts.Spacing(size), Shadow);
        Raylib.DrawTextEx(fonts.Bold, title, at, size, fonts.Spacing(size), Color.White);
        Raylib.EndDrawing();
    }
}
