using System.Diagnostics;
using System.Globalization;

namespace RescueWorks.Desktop.App;

/// <summary>
/// CPU time of the whole process and of the software rasteriser's threads (Mesa names them
/// "llvmpipe-N"), for the benchmark's figure of cores used. The threads are read from /proc, so
/// the rasteriser's share is only known on Linux.
/// </summary>
public sealed class CpuMeter
{
    private const string TaskFolder = "/proc/self/task";

    private TimeSpan _process;
    private double _rasteriser;
    private double _wall;

    /// <summary>Starts the count at <paramref name="wallSeconds"/>.</summary>
    public void Start(double wallSeconds) => (_process, _rasteriser, _wall) = (Process.GetCurrentProcess().TotalProcessorTime, RasteriserSeconds() ?? 0, wallSeconds);

    /// <summary>Cores' worth of CPU since <see cref="Start"/>: the process's, and the rasteriser's when known.</summary>
    public (double Process, double? Rasteriser) CoresSince(double wallSeconds)
    {
        var wall = Math.Max(wallSeconds - _wall, 1e-6);
        var process = (Process.GetCurrentProcess().TotalProcessorTime - _process).TotalSeconds / wall;
        return (process, RasteriserSeconds() is { } r ? (r - _rasteriser) / wall : null);
    }

    /// <summary>User plus system time of the rasteriser's threads from a task's stat line; null when it is not one of them.</summary>
    public static double? ThreadSeconds(string comm, string stat, double ticksPerSecond)
    {
        if (!comm.StartsWith("llvmpipe", StringComparison.Ordinal))
            return null;
        // The name in brackets may hold spaces; the fields after it are fixed.
        var close = stat.LastIndexOf(')');
        if (close < 0)
            return null;
        var fields = stat[(close + 2)..].Split(' ');
        // utime and stime are the line's fields 14 and 15: 11 and 12 counting from the state.
        return fields.Length > 12
            && long.TryParse(fields[11], NumberStyles.None, CultureInfo.InvariantCulture, out var user)
            && long.TryParse(fields[12], NumberStyles.None, CultureInfo.InvariantCulture, out var system)
            ? (user + system) / ticksPerSecond
            : null;
    }

    private static double? RasteriserSeconds()
    {
        if (!OperatingSystem.IsLinux() || !Directory.Exists(TaskFolder))
            return null;
        double total = 0;
        var any = false;
        foreach (var task in Directory.EnumerateDirectories(TaskFolder))
        {
            try
            {
                var comm = File.ReadAllText(Path.Combine(task, "comm")).Trim();
                if (ThreadSeconds(comm, File.ReadAllText(Path.Combine(task, "stat")), 100.0) is { } seconds)
                {
                    total += seconds;
                    any = true;
                }
            }
            catch (IOException)
            {
                // the thread ended while being read
            }
        }
        return any ? total : null;
    }
}
