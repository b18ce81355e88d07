using RescueWorks.Desktop.Cli;
using RescueWorks.Engine.Core;
using RescueWorks.Game.Scenes;

namespace RescueWorks.Desktop.App;

/// <summary>Runs the frames of a game session: in a window, or headless.</summary>
public interface IGameHost
{
    /// <returns>The process exit code.</returns>
    int Run(Runtime runtime, GameSession session, LaunchOptions options, StopSignal stop, TextWriter output);
}
