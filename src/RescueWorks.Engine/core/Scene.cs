using RescueWorks.Engine.Physics;
using RescueWorks.Engine.Tween;
using RescueWorks.Engine.Ui;

namespace RescueWorks.Engine.Core;

/// <summary>
/// One loaded scene: its objects, their components and the per-scene systems
/// (delayed calls, sequences, physics, UI events, tweens). A scene load throws all of it away.
/// </summary>
public sealed class Scene
{
    private readonly List<GameObject> _objects = new();
    private readonly List<GameObject> _pendingDestroy = new();
    private readonly List<Component> _pendingComponentDestroy = new();
    // each tag's objects in creation order, so tag lookups in per-frame code skip the rest of the city
    private readonly Dictionary<string, List<GameObject>> _byTag = new();
    private readonly HashSet<string> _tagsWithDestroyed = new();
    private long _nextOrder;
    private PhysicsWorld? _physics;

    internal Scene(Runtime runtime, int buildIndex)
    {
        Runtime = runtime;
        BuildIndex = buildIndex;
        Lifecycle = new Lifecycle(this);
        Ui = new UiSystem(this);
        Tweens = new TweenRunner(this);
    }

    public Runtime Runtime { get; }

    public int BuildIndex { get; }

    public Scheduler Scheduler { get; } = new();

    public Sequences Sequences { get; } = new();

    public UiSystem Ui { get; }

    public TweenRunner Tweens { get; }

    /// <summary>The physics world, made on first use so scenes without bodies pay nothing.</summary>
    public PhysicsWorld Physics => _physics ??= new PhysicsWorld(this);

    internal bool HasPhysics => _physics is not null;

    internal Lifecycle Lifecycle { get; }

    /// <summary>Every live object, in creation order.</summary>
    public IReadOnlyList<GameObject> Objects => _objects;

    public IEnumerable<GameObject> RootObjects => _objects.Where(o => o.transform.parent is null);

    public IReadOnlyList<Component> AllComponents => Lifecycle.All;

    internal void Register(GameObject go)
    {
        go.Order = _nextOrder++;
        _objects.Add(go);
        go.Listed = true;
        Tagged(go.tag).Add(go);
    }

    internal void Retag(GameObject go, string old)
    {
        if (!go.Listed)
            return;
        var from = Tagged(old);
        from.RemoveAt(IndexIn(from, go));
        var to = Tagged(go.tag);
        int at = IndexIn(to, go);
        to.Insert(at < 0 ? ~at : at, go);
        if (go.IsDestroyed)
            _tagsWithDestroyed.Add(go.tag);
    }

    private List<GameObject> Tagged(string tag)
    {
        if (!_byTag.TryGetValue(tag, out var list))
            _byTag[tag] = list = new List<GameObject>();
        return list;
    }

    /// <summary>Where <paramref name="go"/> sits in a creation-ordered list, or the complement of where it would go.</summary>
    private static int IndexIn(List<GameObject> list, GameObject go)
    {
        int lo = 0, hi = list.Count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >>> 1;
            long order = list[mid].Order;
            if (order == go.Order)
                return mid;
            if (order < go.Order)
                lo = mid + 1;
            else
                hi = mid - 1;
        }
        return ~lo;
    }

    /// <summary>First active object with this tag, in creation order.</summary>
    public GameObject? FindWithTag(string tag)
    {
        if (_byTag.TryGetValue(tag, out var list))
            foreach (var o in list)
                if (o.activeInHierarchy && !o.PendingDestroy)
                    return o;
        return null;
    }

    public IEnumerable<GameObject> FindGameObjectsWithTag(string tag)
    {
        ArgumentNullException.ThrowIfNull(tag);
        return ActiveTagged(tag);
    }

    private IEnumerable<GameObject> ActiveTagged(string tag)
    {
        if (!_byTag.TryGetValue(tag, out var list))
            yield break;
        foreach (var o in list)
            if (o.activeInHierarchy && !o.PendingDestroy)
                yield return o;
    }

    /// <summary>An active object by name, or by a slash-separated path from a root.</summary>
    public GameObject? Find(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            var first = nameOrPath[..nameOrPath.IndexOf('/')];
            foreach (var root in RootObjects)
                if (root.name == first && root.transform.Find(nameOrPath[(first.Length + 1)..]) is { } t && t.gameObject.activeInHierarchy)
                    return t.gameObject;
            return null;
        }
        foreach (var o in _objects)
            if (o.activeInHierarchy && o.name == nameOrPath)
                return o;
        return null;
    }

    /// <summary>First enabled component of this class on an active object.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var c in Lifecycle.OfType<T>())
            if (c.isActiveAndEnabled)
                return (T)(object)c;
        return null;
    }

    public IEnumerable<T> FindObjectsOfType<T>() where T : class =>
        Lifecycle.OfType<T>().Where(c => c.isActiveAndEnabled).Cast<T>();

    /// <summary>Destroys at the end of the frame; until then the object is still its parent's child.</summary>
    public void Destroy(GameObject go)
    {
        if (go.PendingDestroy || go.IsDestroyed)
            return;
        go.PendingDestroy = true;
        _pendingDestroy.Add(go);
    }

    public void Destroy(Component c)
    {
        if (!c.IsDestroyed && !_pendingComponentDestroy.Contains(c))
            _pendingComponentDestroy.Add(c);
    }

    internal void FlushDestroys()
    {
        while (_pendingDestroy.Count > 0 || _pendingComponentDestroy.Count > 0)
        {
            var comps = _pendingComponentDestroy.ToArray();
            _pendingComponentDestroy.Clear();
            foreach (var c in comps)
            {
                Lifecycle.Destroyed(c);
                c.gameObject.RemoveComponent(c);
            }
            var objs = _pendingDestroy.ToArray();
            _pendingDestroy.Clear();
            foreach (var go in objs)
                DestroyNow(go);
        }
        Lifecycle.Sweep();
        if (_tagsWithDestroyed.Count == 0)
            return;
        _objects.RemoveAll(static o => o.IsDestroyed);
        foreach (var tag in _tagsWithDestroyed)
            _byTag[tag].RemoveAll(static o =>
            {
                if (!o.IsDestroyed)
                    return false;
                o.Listed = false;
                return true;
            });
        _tagsWithDestroyed.Clear();
    }

    private void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed)
            return;
        foreach (var child in go.transform.Children.ToArray())
            DestroyNow(child.gameObject);
        foreach (var c in go.Components.ToArray())
            Lifecycle.Destroyed(c);
        go.IsDestroyed = true;
        _tagsWithDestroyed.Add(go.tag);
        Tweens.Kill(go);
        go.transform.parent?.RemoveChild(go.transform);
    }

    /// <summary>Ends every component of the scene with its pending calls, sequences and tweens.</summary>
    internal void Unload()
    {
        foreach (var root in RootObjects.ToArray())
            DestroyNow(root);
        _pendingDestroy.Clear();
        _pendingComponentDestroy.Clear();
        Scheduler.Clear();
        Sequences.Clear();
        Tweens.Clear();
        _physics?.Dispose();
        Lifecycle.Sweep();
        foreach (var o in _objects)
            o.Listed = false;
        _objects.Clear();
        _byTag.Clear();
        _tagsWithDestroyed.Clear();
    }
}
