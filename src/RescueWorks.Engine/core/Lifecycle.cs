/*
 * Tracks the components of one scene and decides when each callback may run. Adding, activating or
 * enabling a component leads to Wake, which runs Awake once, then OnEnable, and queues the
 * component for RunStarts. The per-frame passes skip a component until RunStarts has handled it,
 * so RunStarts has to come before them. Destroyed ends and marks a component but leaves it listed
 * until Sweep. The Awoken, OnEnableCalled and Started flags on the component carry this state
 * between calls.
 */
namespace RescueWorks.Engine.Core;

/// <summary>
/// Runs component callbacks for one scene in a fixed order, each one isolated: an exception is
/// logged with the component and callback names and the frame goes on.
/// </summary>
internal sealed class Lifecycle
{
    private readonly Scene _scene;
    private readonly List<Component> _all = new();
    private readonly List<Component> _update = new();
    private readonly List<Component> _fixed = new();
    private readonly List<Component> _late = new();
    /// <summary>
    /// May hold a component twice if it is disabled and enabled again before RunStarts; the Started
    /// check there skips the second entry.
    /// </summary>
    private readonly List<Component> _pendingStart = new();
    private long _nextOrder;
    private bool _anyDestroyed;
    // components by the class or interface a lookup asked for, in registration order, kept in step with _all
    private readonly Dictionary<Type, List<Component>> _byType = new();

    public Lifecycle(Scene scene) => _scene = scene;

    public IReadOnlyList<Component> All => _all;

    public void Added(Component c)
    {
        c.Order = _nextOrder++;
        _all.Add(c);
        foreach (var (type, list) in _byType)
            if (type.IsInstanceOfType(c))
                list.Add(c);
        var cb = CallbackTable.For(c.GetType());
        if ((cb & Callbacks.Update) != 0) _update.Add(c);
        if ((cb & Callbacks.FixedUpdate) != 0) _fixed.Add(c);
        if ((cb & Callbacks.LateUpdate) != 0) _late.Add(c);
        // Waking comes last, so lookups made from Awake already find this component.
        if (c.gameObject.activeInHierarchy)
            Wake(c);
    }

    /// <summary>Every registered component that is a <typeparamref name="T"/>, destroyed ones included until the sweep.</summary>
    public List<Component> OfType<T>() where T : class
    {
        if (!_byType.TryGetValue(typeof(T), out var list))
        {
            list = new List<Component>();
            foreach (var c in _all)
                if (c is T)
                    list.Add(c);
            _byType[typeof(T)] = list;
        }
        // This is the cached list itself, not a copy: callers must not change it, and adding a
        // matching component while enumerating it throws.
        return list;
    }

    public void Activated(GameObject go)
    {
        // Iterates a copy because Awake or OnEnable may add components to the same object.
        foreach (var c in go.Components.ToArray())
            if (!c.IsDestroyed)
                Wake(c);
    }

    public void Deactivated(GameObject go)
    {
        foreach (var c in go.Components.ToArray())
        {
            if (c.OnEnableCalled)
            {
                // Cleared before the call, so a nested disable from inside OnDisable does not run
                // it twice.
                c.OnEnableCalled = false;
                Call(c, nameof(Component.OnDisable), c.OnDisable);
            }
            // Deactivation stops sequences even on disabled components, whereas EnabledChanged
            // leaves them running.
            _scene.Sequences.StopAll(c);
        }
    }

    public void EnabledChanged(Component c)
    {
        if (c.IsDestroyed || !c.gameObject.activeInHierarchy)
            return;
        if (c.enabled)
            Wake(c);
        else if (c.OnEnableCalled)
        {
            c.OnEnableCalled = false;
            Call(c, nameof(Component.OnDisable), c.OnDisable);
        }
    }

    private void Wake(Component c)
    {
        if (!c.Awoken)
        {
            c.Awoken = true;
            Call(c, nameof(Component.Awake), c.Awake);
        }
        // Checked again after Awake, which may have disabled, destroyed or deactivated the
        // component, or already enabled it through a nested Wake.
        if (c.enabled && !c.OnEnableCalled && !c.IsDestroyed && c.gameObject.activeInHierarchy)
        {
            c.OnEnableCalled = true;
            Call(c, nameof(Component.OnEnable), c.OnEnable);
            if (!c.Started)
                _pendingStart.Add(c);
        }
    }

    public void RunStarts()
    {
        if (_pendingStart.Count == 0)
            return;
        // Components woken by a Start land in the emptied queue and wait for the next call.
        var batch = _pendingStart.ToArray();
        _pendingStart.Clear();
        foreach (var c in batch)
        {
            // A component disabled by now leaves the queue unstarted; Wake queues it again when it
            // is re-enabled.
            if (c.Started || !c.isActiveAndEnabled)
                continue;
            c.Started = true;
            Call(c, nameof(Component.Start), c.Start);
        }
    }

    public void RunFixedUpdate() => RunEach(_fixed, nameof(Component.FixedUpdate), static c => c.FixedUpdate());

    public void RunUpdate() => RunEach(_update, nameof(Component.Update), static c => c.Update());

    public void RunLateUpdate() => RunEach(_late, nameof(Component.LateUpdate), static c => c.LateUpdate());

    private void RunEach(List<Component> list, string name, Action<Component> call)
    {
        // components added during the pass wait for the next frame
        int count = list.Count;
        // With 5 entries and 2 added mid-pass, count stays 5 and indexes 5 and 6 wait.
        for (int i = 0; i < count && i < list.Count; i++)
        {
            var c = list[i];
            if (!c.Started || !c.isActiveAndEnabled)
                continue;
            // Repeats the try of Call because passing c.Update there would allocate a delegate per
            // component on each pass.
            try
            {
                call(c);
            }
            catch (Exception e)
            {
                _scene.Runtime.Log.Exception($"{c.GetType().Name}.{name} on '{c.gameObject.name}'", e);
            }
        }
    }

    public void Call(Component c, string name, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            _scene.Runtime.Log.Exception($"{c.GetType().Name}.{name} on '{c.gameObject.name}'", e);
        }
    }

    /// <summary>Ends a component for good: OnDisable, OnDestroy, its calls and sequences.</summary>
    public void Destroyed(Component c)
    {
        if (c.IsDestroyed)
            return;
        if (c.OnEnableCalled)
        {
            c.OnEnableCalled = false;
            Call(c, nameof(Component.OnDisable), c.OnDisable);
        }
        if (c.Awoken)
            Call(c, nameof(Component.OnDestroy), c.OnDestroy);
        // Marked and cancelled after the callbacks, so calls or sequences begun in OnDestroy are
        // dropped too.
        c.IsDestroyed = true;
        _scene.Scheduler.CancelAll(c);
        _scene.Sequences.StopAll(c);
        _anyDestroyed = true;
    }

    /// <summary>
    /// Must not run during a RunEach pass: removal shifts later entries down and the index would
    /// skip some.
    /// </summary>
    public void Sweep()
    {
        if (!_anyDestroyed)
            return;
        _anyDestroyed = false;
        _all.RemoveAll(static c => c.IsDestroyed);
        foreach (var list in _byType.Values)
            list.RemoveAll(static c => c.IsDestroyed);
        _update.RemoveAll(static c => c.IsDestroyed);
        _fixed.RemoveAll(static c => c.IsDestroyed);
        _late.RemoveAll(static c => c.IsDestroyed);
        _pendingStart.RemoveAll(static c => c.IsDestroyed);
    }
}
