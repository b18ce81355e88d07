using System.Diagnostics;
using RescueWorks.Desktop.Cli;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Game.Scenes;

namespace RescueWorks.Desktop.App;

/// <summary>
/// The same game with no window and no sound: a fixed step of 1/60 s as fast as the machine goes.
/// Touches nothing of Raylib, so it runs where there is no display.
/// </summary>
public sealed class HeadlessHost : IGameHost
{
    public const float Step = 1f / 60f;

    public int Run(Runtime runtime, GameSession session, LaunchOptions options, StopSignal stop, TextWriter output)
    {
        var times = new FrameTimes();
        session.Start();
        var input = new InputState();
        for (var frame = 0; !session.Finished && !stop.Requested && (options.Frames is not { } max || frame < max); frame++)
        {
            var start = Stopwatch.GetTimestamp();
            runtime.Step(session.Input(input), Step);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        if (options.Frames is not null)
            output.WriteLine($"headless: {times.Summary()}");
        return session.ExitCode;
    }
}
