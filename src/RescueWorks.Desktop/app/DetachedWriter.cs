using System.Text;

namespace RescueWorks.Desktop.App;

/// <summary>
/// A console stream the game can never wait on. Text goes into a bounded queue that a background
/// thread writes out; when the stream is closed, full, or a pipe nobody reads, the queue fills and
/// further text is dropped, so the frame loop and the saving it does go on. Errors of the stream
/// cost only the text.
/// </summary>
public sealed class DetachedWriter : TextWriter
{
    /// <summary>Pieces of text held while the stream is slow; a playthrough prints far fewer lines than this a second.</summary>
    public const int Capacity = 4096;

    private readonly Stream _stream;
    private readonly Queue<string> _queue = new();
    private readonly Thread _thread;
    private bool _writing;
    private bool _closed;

    public DetachedWriter(Stream stream)
    {
        _stream = stream;
        _thread = new Thread(Run) { IsBackground = true, Name = "console writer" };
        _thread.Start();
    }

    public override Encoding Encoding { get; } = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Pieces of text dropped because the stream did not keep up.</summary>
    public long Dropped { get; private set; }

    public override void Write(char value) => Enqueue(value.ToString());

    public override void Write(string? value)
    {
        if (!string.IsNullOrEmpty(value))
            Enqueue(value);
    }

    public override void Write(char[] buffer, int index, int count) => Enqueue(new string(buffer, index, count));

    public override void WriteLine(string? value) => Enqueue((value ?? "") + NewLine);

    /// <summary>Waits until what was written is out, or <paramref name="limit"/> has passed; true when it is out.</summary>
    public bool Drain(TimeSpan limit)
    {
        var until = DateTime.UtcNow + limit;
        lock (_queue)
        {
            while (_queue.Count > 0 || _writing)
            {
                var left = until - DateTime.UtcNow;
                if (left <= TimeSpan.Zero)
                    return false;
                Monitor.Wait(_queue, left);
            }
        }
        return true;
    }

    /// <summary>A short wait for what is queued; a stream that does not take it is left behind.</summary>
    public override void Flush() => Drain(TimeSpan.FromSeconds(1));

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            Flush();
            lock (_queue)
            {
                _closed = true;
                Monitor.PulseAll(_queue);
            }
        }
        base.Dispose(disposing);
    }

    private void Enqueue(string text)
    {
        lock (_queue)
        {
            if (_closed)
                return;
            if (_queue.Count >= Capacity)
            {
                Dropped++;
                return;
            }
            _queue.Enqueue(text);
            Monitor.PulseAll(_queue);
        }
    }

    private void Run()
    {
        var batch = new StringBuilder();
        while (true)
        {
            lock (_queue)
            {
                _writing = false;
                Monitor.PulseAll(_queue);
                while (_queue.Count == 0 && !_closed)
                    Monitor.Wait(_queue);
                if (_queue.Count == 0)
                    return;
                batch.Clear();
                while (_queue.Count > 0 && batch.Length < 64 * 1024)
                    batch.Append(_queue.Dequeue());
                _writing = true;
            }
            try
            {
                _stream.Write(Encoding.GetBytes(batch.ToString()));
                _stream.Flush();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException or NotSupportedException)
            {
                // a closed or full stream: these lines are lost, nothing else
            }
        }
    }
}
