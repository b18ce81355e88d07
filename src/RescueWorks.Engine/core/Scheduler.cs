namespace RescueWorks.Engine.Core;

/// <summary>
/// Named delayed calls on scaled game time. Several calls of one name may be pending; they keep
/// running while their object is inactive and end with the component or the scene.
/// </summary>
public sealed class Scheduler
{
    // calls wait in due order; a cancelled call stays queued, marked, until it reaches the front
    private readonly PriorityQueue<Entry, Entry> _queue = new(EntryOrder.Instance);
    // each owner's live calls, so a destroyed component's cancel does not walk every pending call
    private readonly Dictionary<Component, List<Entry>> _byOwner = new(ReferenceEqualityComparer.Instance);
    private readonly List<Entry> _due = new();
    private long _sequence;

    private sealed class Entry(Component owner, string name, Action action, double due, long seq)
    {
        public Component Owner { get; } = owner;
        public string Name { get; } = name;
        public Action Action { get; } = action;
        public double Due { get; } = due;
        public long Seq { get; } = seq;
        public bool Live { get; set; } = true;
    }

    /// <summary>Earliest first, then first scheduled; a NaN time is never due, like one at infinity.</summary>
    private sealed class EntryOrder : IComparer<Entry>
    {
        public static readonly EntryOrder Instance = new();

        public int Compare(Entry? a, Entry? b)
        {
            double x = double.IsNaN(a!.Due) ? double.PositiveInfinity : a.Due;
            double y = double.IsNaN(b!.Due) ? double.PositiveInfinity : b.Due;
            int byDue = x.CompareTo(y);
            return byDue != 0 ? byDue : a.Seq.CompareTo(b.Seq);
        }
    }

    public int PendingCount { get; private set; }

    internal void Add(Component owner, string name, Action action, double due)
    {
        var e = new Entry(owner, name, action, due, _sequence++);
        _queue.Enqueue(e, e);
        if (!_byOwner.TryGetValue(owner, out var mine))
            _byOwner[owner] = mine = new List<Entry>();
        mine.Add(e);
        PendingCount++;
    }

    public bool IsPending(Component owner, string name) =>
        _byOwner.TryGetValue(owner, out var mine) && mine.Exists(e => e.Name == name);

    public bool IsPending(Component owner) => _byOwner.ContainsKey(owner);

    internal void Cancel(Component owner, string name)
    {
        if (!_byOwner.TryGetValue(owner, out var mine))
            return;
        PendingCount -= mine.RemoveAll(e =>
        {
            if (e.Name != name)
                return false;
            e.Live = false;
            return true;
        });
        if (mine.Count == 0)
            _byOwner.Remove(owner);
        DropCancelled();
    }

    internal void CancelAll(Component owner)
    {
        if (!_byOwner.Remove(owner, out var mine))
            return;
        foreach (var e in mine)
            e.Live = false;
        PendingCount -= mine.Count;
        DropCancelled();
    }

    /// <summary>Rebuilds the queue once cancelled calls outnumber live ones, so far-off cancelled calls cannot pile up.</summary>
    private void DropCancelled()
    {
        if (_queue.Count <= 2 * PendingCount + 64)
            return;
        var live = new List<(Entry, Entry)>(PendingCount);
        foreach (var (e, _) in _queue.UnorderedItems)
            if (e.Live)
                live.Add((e, e));
        _queue.Clear();
        _queue.EnqueueRange(live);
    }

    internal void Clear()
    {
        _queue.Clear();
        _byOwner.Clear();
        PendingCount = 0;
    }

    /// <summary>Runs every call due by <paramref name="now"/>, earliest first; calls scheduled meanwhile wait for the next frame.</summary>
    internal void RunDue(double now, Lifecycle lifecycle)
    {
        while (_queue.TryPeek(out var next, out _) && (!next.Live || next.Due <= now))
        {
            _queue.Dequeue();
            if (next.Live)
                _due.Add(next);
        }
        if (_due.Count == 0)
            return;
        var batch = _due.ToArray();
        _due.Clear();
        foreach (var e in batch)
        {
            // an earlier call of the batch may have cancelled this one
            if (!e.Live)
                continue;
            Forget(e);
            if (e.Owner.IsDestroyed)
                continue;
            lifecycle.Call(e.Owner, e.Name, e.Action);
        }
    }

    private void Forget(Entry e)
    {
        e.Live = false;
        PendingCount--;
        var mine = _byOwner[e.Owner];
        mine.Remove(e);
        if (mine.Count == 0)
            _byOwner.Remove(e.Owner);
    }
}
