using RescueWorks.Engine.Core;

namespace RescueWorks.Desktop.App;

/// <summary>
/// Sends the game's log to the console: problems to stderr, and with <paramref name="verbose"/>
/// the informational lines to stdout (the game writes several a physics step while it plays).
/// Lines may carry text from files or the command line, so they are escaped for the terminal.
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
                    output.WriteLine(ConsoleText.Escape(entry.Message));
                break;
            case LogLevel.Warning:
                errors.WriteLine($"warning: {ConsoleText.Escape(entry.Message)}");
                break;
            case LogLevel.Error:
                errors.WriteLine($"error: {ConsoleText.Escape(entry.Message)}");
                break;
            default:
                errors.WriteLine($"exception (frame {entry.Frame}): {ConsoleText.EscapeLines(entry.Message)}");
                break;
        }
    }
}
