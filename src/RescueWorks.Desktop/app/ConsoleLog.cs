using RescueWorks.Engine.Core;

namespace RescueWorks.Desktop.App;

/// <summary>
/// Sends the game's log to the console: problems to stderr, and with <paramref name="verbose"/>
/// the informational lines to stdout (the game writes several a physics step while it plays).
/// </summary>
public sealed class ConsoleLog(TextWriter output, TextWriter errors, bool verbose = true)
{
    public void Attach(Log log) => log.Written += Write;

    public void Write(LogEntry entry)
    {
        switch (entry.Level)
        {
            case LogLevel.Info:
                if (verbose)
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
