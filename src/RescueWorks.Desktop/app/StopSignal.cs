namespace RescueWorks.Desktop.App;

/// <summary>Turns Ctrl+C into a request to end the run after the current frame, so preferences are still saved.</summary>
public sealed class StopSignal : IDisposable
{
    private volatile bool _requested;

    public StopSignal() => Console.CancelKeyPress += OnCancel;

    public bool Requested => _requested;

    public void Dispose() => Console.CancelKeyPress -= OnCancel;

    private void OnCancel(object? sender, ConsoleCancelEventArgs e)
    {
        // A second Ctrl+C while a frame hangs ends the process the usual way.
        if (_requested)
            return;
        e.Cancel = true;
        _requested = true;
    }
}
