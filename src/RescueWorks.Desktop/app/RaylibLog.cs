using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace RescueWorks.Desktop.App;

/// <summary>
/// Sends raylib's own log lines to the game's stderr writer instead of the C library's stdout,
/// which a full or unread pipe would block (and flush, blocking again, at exit).
/// </summary>
public static unsafe class RaylibLog
{
    private static TextWriter? _errors;

    public static void Route(TextWriter errors)
    {
        _errors = errors;
        Raylib.SetTraceLogCallback(&Write);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* text, sbyte* args)
    {
        try
        {
            var line = Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
            var tag = (TraceLogLevel)level switch
            {
                TraceLogLevel.Error or TraceLogLevel.Fatal => "ERROR",
                TraceLogLevel.Warning => "WARNING",
                _ => "INFO",
            };
            _errors?.WriteLine($"{tag}: {ConsoleText.Escape(line)}");
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // nothing may leave a callback raylib makes
        }
    }
}
