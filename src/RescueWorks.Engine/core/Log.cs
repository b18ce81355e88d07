namespace RescueWorks.Engine.Core;

/// <summary>
/// The debug log. Everything is kept in memory so tests can read it; the desktop
/// forwards new lines to the console through <see cref="Written"/>.
/// </summary>
public sealed class Log
{
    private readonly List<LogEntry> _entries = new();

    /// <summary>Raised for every line, on the main thread.</summary>
    public event Action<LogEntry>? Written;

    /// <summary>Frame number stamped on new lines; the runtime keeps it current.</summary>
    public long Frame { get; set; }

    /// <summary>Lines older than this many are dropped so a long session does not grow without bound.</summary>
    public int Capacity { get; init; } = 10_000;

    public IReadOnlyList<LogEntry> Entries => _entries;

    public IEnumerable<LogEntry> Exceptions => _entries.Where(e => e.Level == LogLevel.Exception);

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Exception(string where, Exception exception) =>
        Write(LogLevel.Exception, $"{where}: {exception.GetType().Name}: {exception.Message}\n{exception.StackTrace}");

    public bool Contains(string message) => _entries.Any(e => e.Message == message);

    public void Clear() => _entries.Clear();

    private void Write(LogLevel level, string message)
    {
        if (_entries.Count >= Capacity)
            _entries.RemoveRange(0, Capacity / 10);
        var entry = new LogEntry(level, message, Frame);
        _entries.Add(entry);
        Written?.Invoke(entry);
    }
}
