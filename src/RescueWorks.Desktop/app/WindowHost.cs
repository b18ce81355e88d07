using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using RescueWorks.Desktop.Audio;
using RescueWorks.Desktop.Cli;
using RescueWorks.Desktop.Input;
using RescueWorks.Desktop.Render;
using RescueWorks.Desktop.Ui;
using RescueWorks.Desktop.Window;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Services;
using RescueWorks.Game.Scenes;

namespace RescueWorks.Desktop.App;

/// <summary>
/// The game in a native window: read input, run one frame, play sound, draw the world and the UI,
/// in that order, until the game or the player ends it.
/// </summary>
public sealed class WindowHost(Log log) : IGameHost
{
    private const int MinWidth = 320;
    private const int MinHeight = 180;

    public int Run(Runtime runtime, GameSession session, LaunchOptions options, StopSignal stop, TextWriter output)
    {
        // raylib does not survive failing to reach a display, so find out before it tries.
        if (DisplayProblem(Environment.GetEnvironmentVariable) is { } problem)
        {
            log.Error($"Could not open a window: {problem}; --headless runs without one.");
            return Launcher.FailureExitCode;
        }
        if (OperatingSystem.IsLinux() && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && !X11Display.CanOpen())
        {
            log.Error($"Could not open a window: the display {Environment.GetEnvironmentVariable("DISPLAY")} does not answer; --headless runs without one.");
            return Launcher.FailureExitCode;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HighDpiWindow);
        // a window far beyond the screen is a framebuffer the GPU grinds through for nothing
        var screen = OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD() ? X11Display.ScreenSize() : null;
        var (width, height) = FitToScreen(options.Width, options.Height, screen);
        using var strays = new StrayCaptureSink();
        strays.OpenWindowHere(() => Raylib.InitWindow(width, height, Launcher.GameName));
        if (!Raylib.IsWindowReady())
        {
            log.Error("Could not open a window (is there a display? --headless runs without one).");
            return Launcher.FailureExitCode;
        }
        if (screen is null)
        {
            // elsewhere the screen is known once the window is open
            var monitor = Raylib.GetCurrentMonitor();
            var fitted = FitToScreen(width, height, (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor)));
            if (fitted != (width, height))
                Raylib.SetWindowSize(fitted.Width, fitted.Height);
        }
        try
        {
            return Loop(runtime, session, options, stop, output, strays);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private int Loop(Runtime runtime, GameSession session, LaunchOptions options, StopSignal stop, TextWriter output, StrayCaptureSink strays)
    {
        // Escape is the game's back key, never a way out of the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        if (options.Fullscreen)
            Raylib.ToggleBorderlessWindowed();

        runtime.Share = new RecordingShare(runtime.Log, text => Raylib.SetClipboardText(text));
        using var audio = RaylibAudio.Open(log);
        using var renderer = new SceneRenderer(log);
        using var fonts = new UiFonts(log);
        using var minimap = new MinimapRenderer(renderer);
        var ui = new UiRenderer(fonts, minimap);
        var labels = new LabelRenderer(fonts);
        var paths = new PathOverlay();
        var toast = new Toast(fonts);
        using var input = new RaylibInput();
        var times = new FrameTimes();

        session.Start();
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        var frame = 0;
        while (true)
        {
            var closing = Raylib.WindowShouldClose() || stop.Requested;
            var now = clock.Elapsed.TotalSeconds;
            // A minimised or dragged window can stall for seconds; the runtime clamps the step too.
            var delta = (float)Math.Clamp(now - last, 0.0, 0.25);
            last = now;

            if (Raylib.IsKeyPressed(KeyboardKey.F3))
                paths.Toggle();
            if (Raylib.IsKeyPressed(KeyboardKey.F11))
                Raylib.ToggleBorderlessWindowed();
            var wantsScreenshot = Raylib.IsKeyPressed(KeyboardKey.F12);

            if (!closing)
            {
                runtime.Step(session.Input(input.Read(delta)), delta);
                input.ApplyCursor(runtime.Input);
                audio.Update(runtime.Audio);
            }
            frame++;
            var isLastFrame = closing || session.Finished || (options.Frames is { } max && frame >= max);

            Raylib.BeginDrawing();
            var scale = DpiScale();
            renderer.Draw(runtime.Scene, Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), scale);
            labels.Draw(runtime.Scene, renderer.MainView, scale);
            paths.Draw(runtime.Scene, renderer.MainView, scale);
            ui.Draw(runtime.Scene);
            if (isLastFrame && options.ScreenshotPath is { } path)
                SaveScreenshot(path, announce: false, toast, output);
            if (wantsScreenshot)
                SaveScreenshot(ScreenshotFiles.NextPath(), announce: true, toast, output);
            toast.Draw(delta);
            Raylib.EndDrawing();
            if (Raylib.IsKeyPressed(KeyboardKey.F12))
                strays.Empty();
            times.Add((clock.Elapsed.TotalSeconds - now) * 1000.0);

            if (isLastFrame)
                break;
        }

        if (options.Frames is not null)
            output.WriteLine(times.Summary());
        return session.ExitCode;
    }

    /// <summary>
    /// Why no window can be opened, or null when it can be tried. On Linux and the BSDs the window
    /// library speaks X11 only, so a Wayland desktop is reached through XWayland's DISPLAY.
    /// </summary>
    public static string? DisplayProblem(Func<string, string?> environment)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() || !string.IsNullOrEmpty(environment("DISPLAY")))
            return null;
        return string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
            ? "there is no display (DISPLAY and WAYLAND_DISPLAY are not set)"
            : "the game needs an X display and DISPLAY is not set (on Wayland it runs through XWayland)";
    }

    private (int Width, int Height) FitToScreen(int width, int height, (int Width, int Height)? screen)
    {
        if (screen is not { } s)
            return (width, height);
        var fitted = WindowFit.Fit(width, height, s.Width, s.Height, out var note);
        if (note is not null)
            log.Warning(note);
        return fitted;
    }

    private static Vector2 DpiScale()
    {
        var w = Math.Max(1, Raylib.GetScreenWidth());
        var h = Math.Max(1, Raylib.GetScreenHeight());
        return new Vector2(Raylib.GetRenderWidth() / (float)w, Raylib.GetRenderHeight() / (float)h);
    }

    // Read before the frame is shown: the back buffer holds exactly what was drawn.
    // The player asked for it, so the path is printed whatever the log shows.
    private void SaveScreenshot(string path, bool announce, Toast toast, TextWriter output)
    {
        Rlgl.DrawRenderBatchActive();
        var full = Path.GetFullPath(path);
        try
        {
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Screenshot not saved: cannot create the folder for {full} ({e.Message}).");
            return;
        }
        var image = Raylib.LoadImageFromScreen();
        var saved = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (!saved)
        {
            log.Error($"Screenshot not saved: could not write {full}.");
            return;
        }
        output.WriteLine($"Screenshot saved to {ConsoleText.Escape(full)}");
        if (announce)
            toast.Show($"Screenshot saved to {full}");
    }
}
