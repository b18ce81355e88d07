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
using RescueWorks.Game.Settings;

namespace RescueWorks.Desktop.App;

/// <summary>
/// The game in a native window (raylib's own log lines go to <paramref name="errors"/>): read input, run one frame, play sound, draw the world and the UI,
/// in that order, until the game or the player ends it.
/// </summary>
public sealed class WindowHost(Log log, TextWriter errors) : IGameHost
{
    public int Run(Runtime runtime, GameSession session, LaunchOptions options, StopSignal stop, TextWriter output)
    {
        // the start's code compiles on spare cores from the last start's record
        JitProfile.Start(options.Level is null ? "menu-start" : "level-start");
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
        var display = DisplaySettings.Resolve(runtime.Prefs, options.FpsLimit);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        RaylibLog.Route(errors);
        // Uncapped means uncapped: vsync would hold frames to the display on a real GPU.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
        if (display.FpsLimit != DisplaySettings.Uncapped)
            flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        // a window far beyond the screen is a framebuffer the GPU grinds through for nothing
        var screen = OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD() ? X11Display.ScreenSize() : null;
        var (width, height) = FitToScreen(options.Width, options.Height, screen);
        // Glyphs need no window: they are rasterised while it opens.
        var faces = UiFonts.Rasterise();
        using var strays = new StrayCaptureSink();
        strays.OpenWindowHere(() => Raylib.InitWindow(width, height, Launcher.GameName));
        var opened = Stopwatch.StartNew();
        if (!Raylib.IsWindowReady())
        {
            log.Error("Could not open a window (is there a display? --headless runs without one).");
            return Launcher.FailureExitCode;
        }
        if (screen is null)
        {
            // elsewhere the screen is known once the window is open
            var monitor = Raylib.GetCurrentMonitor();
            screen = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            var fitted = FitToScreen(width, height, screen);
            if (fitted != (width, height))
                Raylib.SetWindowSize(fitted.Width, fitted.Height);
            (width, height) = fitted;
        }
        try
        {
            return Loop(runtime, session, options, display, screen, (width, height), opened, stop, output, strays, faces);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private int Loop(Runtime runtime, GameSession session, LaunchOptions options, DisplaySettings display, (int, int)? screen, (int, int) size,
        Stopwatch opened, StopSignal stop, TextWriter output, StrayCaptureSink strays, Task<RasterisedFaces> faces)
    {
        // Escape is the game's back key, never a way out of the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WindowFit.MinWidth, WindowFit.MinHeight);
        if (options.Fullscreen)
            runtime.Prefs.SetInt(Game.Settings.SettingKeys.Fullscreen, 1);
        // a size cut to this screen is not what was asked, and a later start on a bigger one should not inherit it
        if (WindowFit.ToKeep(options.Width, options.Height, size) is { } keep)
        {
            runtime.Prefs.SetInt(Game.Settings.SettingKeys.Width, keep.Width);
            runtime.Prefs.SetInt(Game.Settings.SettingKeys.Height, keep.Height);
        }
        var window = new WindowSettings(screen);
        window.Apply(runtime.Prefs);

        runtime.Share = new RecordingShare(runtime.Log, text => Raylib.SetClipboardText(text));
        // The first scene is built (no GL in it) while the GL side is set up here.
        var starting = Task.Run(session.Start);
        using var audio = RaylibAudio.Open(log);
        using var renderer = new SceneRenderer(log);
        using var fonts = new UiFonts(log, faces);
        LoadingCard.Show(fonts, Launcher.GameName.ToUpperInvariant());
        var firstPictureMs = opened.Elapsed.TotalMilliseconds;
        using var minimap = new MinimapRenderer(renderer);
        var ui = new UiRenderer(fonts, minimap);
        var labels = new LabelRenderer(fonts);
        var paths = new PathOverlay();
        var toast = new WindowNotice(fonts);
        using var input = new RaylibInput();
        var times = new FrameTimes();
        using var view = new ViewTarget();
        using var kept = new FrameCache();
        var pacer = new FramePacer(CapFps(window.FpsLimit));
        double? firstFrameMs = null;
        Scene? pictured = null;
        var wasCovered = false;
        var screenshotMissing = false;
        // Start-up and the first frames' compiling are not what a player's machine runs for long.
        var cpu = new CpuMeter();
        var cpuStarted = false;
        long draws = 0, stateChanges = 0, countedFrames = 0;

        // Nothing is warmed before the first menu frame: it needs no texture, the first upload
        // costs the software renderer about 0.1 s, and the programs it draws with are built as it
        // draws; the rest is prepared in the first second's frames. A level's first frame needs
        // its textures anyway, so a level start warms up while its scene is built.
        var cold = options.Level is null || renderer.WarmUp(() => starting.IsCompleted);
        starting.GetAwaiter().GetResult();
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        var stepper = new FrameStepper(() => clock.Elapsed.TotalSeconds, stepDelta =>
        {
            runtime.Step(session.Input(input.Read(stepDelta)), stepDelta);
            input.ApplyCursor(runtime.Input);
            audio.Update(runtime.Audio);
        });
        var frame = 0;
        while (true)
        {
            var closing = Raylib.WindowShouldClose() || stop.Requested;
            var now = clock.Elapsed.TotalSeconds;
            // A minimised or dragged window can stall for seconds; the runtime clamps the step too.
            var delta = (float)Math.Clamp(now - last, 0.0, 0.25);
            last = now;

            // a controls page waiting for a key takes these too
            bool hostKeys = !runtime.Input.keysCaptured;
            if (hostKeys && Raylib.IsKeyPressed(KeyboardKey.F3))
                paths.Toggle();
            if (hostKeys && Raylib.IsKeyPressed(KeyboardKey.F11))
                WindowSettings.ToggleFullscreen(runtime.Prefs);
            if (window.Apply(runtime.Prefs))
                pacer = new FramePacer(CapFps(window.FpsLimit));
            // unseen, the game goes quiet and slow; a level has paused itself on the way out
            bool focused = Raylib.IsWindowFocused();
            Raylib.SetMasterVolume(focused ? 1f : 0f);
            var wantsScreenshot = hostKeys && Raylib.IsKeyPressed(KeyboardKey.F12);

            stepper.FrameStart(closing);
            frame++;
            var isLastFrame = closing || session.Finished || (options.Frames is { } max && frame >= max);

            Raylib.BeginDrawing();
            renderer.Counters.Reset();
            var scale = DpiScale();
            // A kept picture belongs to the scene it was drawn from, never to the next one.
            if (!ReferenceEquals(pictured, runtime.Scene))
            {
                view.Forget();
                pictured = runtime.Scene;
            }
            // Labels and the frame-time measure belong to frames that show the world, not a panel.
            var covered = CoversView(runtime.Scene);
            // The picture to keep is the world as the panel came up.
            if (covered && !wasCovered)
                view.Forget();
            wasCovered = covered;
            var renderWidth = Raylib.GetRenderWidth();
            var renderHeight = Raylib.GetRenderHeight();
            // A still view (the menu) keeps its last frame and redraws only what changed in it.
            var keepable = !covered && !paths.Visible && !toast.Showing && renderWidth == Raylib.GetScreenWidth() && renderHeight == Raylib.GetScreenHeight();
            var plan = kept.Plan(runtime.Scene, ui, renderWidth, renderHeight, keepable);
            if (plan is { } changed)
            {
                if (!changed.IsEmpty)
                {
                    kept.Begin(changed, renderWidth, renderHeight);
                    renderer.Draw(runtime.Scene, renderWidth, renderHeight);
                    GlFlush.Now();
                    ui.Draw(runtime.Scene);
                    kept.End();
                }
                kept.Present();
            }
            else
            {
                DrawWorld(runtime.Scene, renderer, view, covered);
                // the rasterisers start on the world while the labels and the UI are built
                GlFlush.Now();
                if (!covered)
                {
                    labels.Draw(runtime.Scene, renderer.MainView, scale);
                    paths.Draw(runtime.Scene, renderer.MainView, scale);
                }
                ui.Draw(runtime.Scene);
            }
            if (isLastFrame && options.ScreenshotPath is { } path)
                screenshotMissing = !SaveScreenshot(path, announce: false, toast, output);
            if (wantsScreenshot)
                SaveScreenshot(ScreenshotFiles.NextPath(), announce: true, toast, output);
            toast.Draw(delta);
            kept.Mark();
            if (FrameStepper.MayStepAhead(isLastFrame, focused, pacer.PeriodSeconds))
            {
                // what EndDrawing does, with the next step between the input it polls and the
                // swap, which waits for the rasterisers: both views of this frame are drawn by now
                GlFlush.Now();
                Raylib.PollInputEvents();
                if (!Raylib.WindowShouldClose() && !stop.Requested)
                    stepper.StepAhead();
                Raylib.SwapScreenBuffer();
            }
            else
                Raylib.EndDrawing();
            if (Raylib.IsKeyPressed(KeyboardKey.F12))
                strays.Empty();
            var workEnd = clock.Elapsed.TotalSeconds;
            var workMs = (workEnd - now) * 1000.0;
            times.Add(workMs, now);
            firstFrameMs ??= opened.Elapsed.TotalMilliseconds;
            if (!cpuStarted && workEnd >= 1.0)
            {
                cpu.Start(workEnd);
                cpuStarted = true;
            }
            if (now >= 1.0)
            {
                draws += renderer.Counters.Draws;
                stateChanges += renderer.Counters.StateChanges;
                countedFrames++;
            }

            if (isLastFrame)
                break;
            // what is still cold is prepared in the first second, a program a frame, not mid-level
            if (cold && workEnd < 1.0)
            {
                var warmed = 0;
                cold = renderer.WarmUp(() => warmed++ > 0);
            }
            var wait = focused ? pacer.WaitSeconds(now, workEnd) : UnfocusedFrameSeconds;
            if (wait > 0)
                Thread.Sleep(TimeSpan.FromSeconds(wait));
        }

        if (options.Frames is not null)
        {
            output.WriteLine(times.Summary());
            var (cores, rasteriser) = cpuStarted ? cpu.CoresSince(clock.Elapsed.TotalSeconds) : (0, null);
            var raster = rasteriser is { } r ? string.Create(System.Globalization.CultureInfo.InvariantCulture, $", rasteriser {r:0.00}") : "";
            output.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"{times.Spread()}; first picture {firstPictureMs:0} ms (the loading card), first frame {firstFrameMs ?? 0:0} ms after the window opened; cpu after 1 s {cores:0.00} cores{raster}; per frame {PerFrame(draws, countedFrames):0.0} draws, {PerFrame(stateChanges, countedFrames):0.0} state changes"));
        }
        // the picture asked for is what the run was for: without it the run did not do its job
        return screenshotMissing && session.ExitCode == 0 ? Launcher.FailureExitCode : session.ExitCode;
    }

    private static double PerFrame(long total, long frames) => frames > 0 ? total / (double)frames : 0;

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

    /// <summary>How long an unfocused window sleeps between frames (it still answers the desktop).</summary>
    private const double UnfocusedFrameSeconds = 0.1;

    /// <summary>Frames a second assumed when the display does not say.</summary>
    private const int FallbackRate = 60;

    private static double CapFps(int limit) => limit switch
    {
        DisplaySettings.Uncapped => 0,
        DisplaySettings.DisplayRate => Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()) is var hz and > 0 ? hz : FallbackRate,
        _ => limit,
    };

    /// <summary>
    /// Draws the 3D view straight into the window; under a full-screen panel it is drawn once into
    /// the kept picture and then shown from it.
    /// </summary>
    private static void DrawWorld(Scene scene, SceneRenderer renderer, ViewTarget view, bool covered)
    {
        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        switch (ViewTarget.Plan(covered, view.HasPicture(width, height)))
        {
            case ViewDraw.Direct:
                view.Forget();
                renderer.Draw(scene, width, height);
                return;
            case ViewDraw.Fresh:
                view.Begin(width, height);
                renderer.Draw(scene, width, height);
                view.End();
                break;
        }
        view.Present(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    private static bool CoversView(Scene scene)
    {
        foreach (var item in scene.Ui.DrawList())
        {
            if (item.graphic.coversView)
                return true;
        }
        return false;
    }

    private static Vector2 DpiScale()
    {
        var w = Math.Max(1, Raylib.GetScreenWidth());
        var h = Math.Max(1, Raylib.GetScreenHeight());
        return new Vector2(Raylib.GetRenderWidth() / (float)w, Raylib.GetRenderHeight() / (float)h);
    }

    // Read before the frame is shown: the back buffer holds exactly what was drawn.
    // The player asked for it, so the path is printed whatever the log shows.
    private bool SaveScreenshot(string path, bool announce, WindowNotice toast, TextWriter output)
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
            return false;
        }
        var image = Raylib.LoadImageFromScreen();
        var saved = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (!saved)
        {
            log.Error($"Screenshot not saved: could not write {full}.");
            return false;
        }
        output.WriteLine($"Screenshot saved to {ConsoleText.Escape(full)}");
        if (announce)
            toast.Show($"Screenshot saved to {full}");
        return true;
    }
}
