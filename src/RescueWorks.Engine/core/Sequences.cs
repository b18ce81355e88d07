/*
 * Drives iterators by hand, with one stack for each started sequence. Start runs the first
 * stretch, and Resume, called once a frame, moves on the entries whose wait is over. Both go
 * through Advance, which steps the top iterator until it yields something to wait for and records
 * that wait on the entry. Stopping only marks an entry; Resume drops marked ones after its pass.
 */
using System.Collections;

namespace RescueWorks.Engine.Core;

/// <summary>
/// Timed sequences: C# iterators started under a name. Yield null for the next frame,
/// <see cref="WaitForSeconds"/> (scaled), <see cref="WaitForSecondsRealtime"/>, <see cref="WaitUntil"/>,
/// or another iterator to run it to its end first. Stopped by name, by their component's
/// deactivation or destruction, and by a scene load.
/// </summary>
public sealed class Sequences
{
    private readonly List<Running> _running = new();

    private sealed class Running(Component owner, string name)
    {
        public Component Owner { get; } = owner;
        public string Name { get; } = name;
        /// <summary>
        /// The innermost iterator is on top; those beneath wait for it to finish.
        /// </summary>
        public Stack<IEnumerator> Stack { get; } = new();
        /// <summary>
        /// Compared with real or scaled time depending on RealTime, and ignored while Until is set.
        /// </summary>
        public double ResumeAt { get; set; }
        public bool RealTime { get; set; }
        public Func<bool>? Until { get; set; }
        public bool Stopped { get; set; }
        public long YieldedInFrame { get; set; }
    }

    public int Count => _running.Count(r => !r.Stopped);

    public bool IsRunning(Component owner, string name) => _running.Exists(r => !r.Stopped && r.Owner == owner && r.Name == name);

    internal void Start(Component owner, string name, IEnumerator routine, Time time, Lifecycle lifecycle)
    {
        var run = new Running(owner, name);
        run.Stack.Push(routine);
        // Added before the first stretch, so a routine that stops itself by name is found.
        _running.Add(run);
        // the first stretch runs at once, as the caller expects
        Advance(run, time, lifecycle);
    }

    internal void Stop(Component owner, string name)
    {
        // Marking instead of removing keeps the indexes in Resume valid when a routine calls this
        // during the pass.
        foreach (var r in _running)
            if (r.Owner == owner && r.Name == name)
                r.Stopped = true;
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in _running)
            if (r.Owner == owner)
                r.Stopped = true;
    }

    internal void Clear() => _running.Clear();

    internal void Resume(Time time, Lifecycle lifecycle)
    {
        if (_running.Count == 0)
            return;
        // Sequences started during the pass land beyond this count; Start has already run their
        // first stretch.
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _running[i];
            if (r.Stopped || !Due(r, time))
                continue;
            Advance(r, time, lifecycle);
        }
        _running.RemoveAll(static r => r.Stopped);
    }

    private static bool Due(Running r, Time time)
    {
        // whatever was yielded, resumption is never earlier than the next frame
        if (time.frameCount <= r.YieldedInFrame)
            return false;
        if (r.Until is not null)
            return r.Until();
        // A 0.5 second wait yielded at time 2.0 gives ResumeAt 2.5; the small margin absorbs
        // rounding in the summed clock.
        return (r.RealTime ? time.realtimeSinceStartup : time.time) >= r.ResumeAt - 1e-9;
    }

    private static void Advance(Running r, Time time, Lifecycle lifecycle)
    {
        r.Until = null;
        r.YieldedInFrame = time.frameCount;
        while (!r.Stopped && r.Stack.Count > 0)
        {
            var top = r.Stack.Peek();
            bool more = false;
            // If MoveNext throws, Call logs it and more stays false, so the failed iterator is
            // popped like a finished one and the one beneath carries on.
            lifecycle.Call(r.Owner, r.Name, () => more = top.MoveNext());
            if (r.Stopped)
                return;
            if (!more)
            {
                r.Stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    r.RealTime = false;
                    // Passes the time test at once, leaving only the frame check in Due: yielded
                    // in frame 10, it resumes in frame 11.
                    r.ResumeAt = double.NegativeInfinity;
                    return;
                case WaitForSeconds w:
                    r.RealTime = false;
                    r.ResumeAt = time.time + w.Seconds;
                    return;
                case WaitForSecondsRealtime w:
                    r.RealTime = true;
                    r.ResumeAt = time.realtimeSinceStartup + w.Seconds;
                    return;
                case WaitUntil w:
                    r.Until = w.Condition;
                    return;
                case IEnumerator nested:
                    // No wait is recorded, so the nested iterator begins in this same frame, and
                    // its caller continues in the frame it ends.
                    r.Stack.Push(nested);
                    continue;
                default:
                    r.RealTime = false;
                    r.ResumeAt = double.NegativeInfinity;
                    return;
            }
        }
        r.Stopped = true;
    }
}
