using RescueWorks.Engine.Core;

namespace RescueWorks.Desktop.App;

/// <summary>Sends the game's log to the console: information to stdout, problems to stderr.</summary>
public sealed class ConsoleLog(TextWriter output, TextWriter errors)
{
    public void Attach(Log log) => log.Written += Write;

    public void Write(LogEntry entry)
    {
        switch (entry.Level)
        {
            case LogLevel.Info:
                output.WriteLine(entry.Message);
                break;
            case LogLevel.Warning:
                errors.WriteLine($"warning: {entry.Message}");
                break;
            case LogLevel.Error:
                errors.WriteLine($"error: {entry.Message}");
                break;
            default:
                errors.WriteLine($"exception (frame {entry.Frame}): {entry.Message}");
                break;
        }
    }
}
