namespace RescueWorks.Engine.Core;

/// <summary>
/// Named delayed calls on scaled game time. Several calls of one name may be pending; they keep
/// running while their object is inactive and end with the component or the scene.
/// </summary>
public sealed class Scheduler
{
    private readonly List<Entry> _pending = new();
    private long _sequence;

    private sealed record Entry(Component Owner, string Name, Action Action, double Due, long Seq);

    public int PendingCount => _pending.Count;

    internal void Add(Component owner, string name, Action action, double due) =>
        _pending.Add(new Entry(owner, name, action, due, _sequence++));

    public bool IsPending(Component owner, string name) =>
        _pending.Exists(e => e.Owner == owner && e.Name == name);

    public bool IsPending(Component owner) => _pending.Exists(e => e.Owner == owner);

    internal void Cancel(Component owner, string name) => _pending.RemoveAll(e => e.Owner == owner && e.Name == name);

    internal void CancelAll(Component owner) => _pending.RemoveAll(e => e.Owner == owner);

    internal void Clear() => _pending.Clear();

    /// <summary>Runs every call due by <paramref name="now"/>, earliest first; calls scheduled meanwhile wait for the next frame.</summary>
    internal void RunDue(double now, Lifecycle lifecycle)
    {
        if (_pending.Count == 0)
            return;
        var due = _pending.Where(e => e.Due <= now).OrderBy(e => e.Due).ThenBy(e => e.Seq).ToList();
        foreach (var e in due)
        {
            if (!_pending.Remove(e) || e.Owner.IsDestroyed)
                continue;
            lifecycle.Call(e.Owner, e.Name, e.Action);
        }
    }
}
