namespace RescueWorks.Engine.Core;

/// <summary>
/// A node of the scene: a name, a tag, a layer, activation, a transform and components.
/// An object is showing when it is active with all its parents active.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private string _tag = "Untagged";

    /// <summary>Creates an active object at the scene root, or under <paramref name="parent"/>.</summary>
    public GameObject(Scene scene, string name, Transform? parent = null)
    {
        Scene = scene;
        this.name = name;
        transform = new Transform(this);
        scene.Register(this);
        // Set directly, without notifying Lifecycle, as there are no components to wake yet. It
        // precedes parenting so that a refresh under an inactive parent sees a change from true to
        // false.
        activeInHierarchy = true;
        if (parent is not null)
            transform.SetParent(parent, worldPositionStays: false);
    }

    public Scene Scene { get; }

    public string name { get; set; }

    public string tag
    {
        get => _tag;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (_tag == value)
                return;
            var old = _tag;
            _tag = value;
            Scene.Retag(this, old);
        }
    }

    public int layer { get; set; }

    public Transform transform { get; }

    public bool activeSelf => _activeSelf;

    public bool activeInHierarchy { get; private set; }

    public bool IsDestroyed { get; internal set; }

    internal bool PendingDestroy { get; set; }

    internal long Order { get; set; }

    /// <summary>Still in the scene's object list (destroyed objects stay there until the frame's end).</summary>
    internal bool Listed { get; set; }

    public IReadOnlyList<Component> Components => _components;

    public bool CompareTag(string other) => tag == other;

    /// <summary>Creates an active child object.</summary>
    public GameObject CreateChild(string childName) => new(Scene, childName, transform);

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed)
            return;
        _activeSelf = value;
        RefreshActivation();
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches an already constructed component (one with constructor arguments).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        // A component belongs to one object for good: gameObject is not cleared on removal, so a
        // removed component is refused as well.
        if (component.gameObject is not null)
            throw new InvalidOperationException($"{component.GetType().Name} is already attached to '{component.gameObject.name}'.");
        // The link and the list entry come before Added, because the component reaches Scene,
        // Runtime and transform through gameObject.
        component.gameObject = this;
        _components.Add(component);
        Scene.Lifecycle.Added(component);
        return component;
    }

    /// <summary>
    /// Returns the first match in the order of attachment; T may be a base class or an interface.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed)
                return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>
    /// Lazy over the live list: adding or removing components during enumeration throws, and
    /// destroyed ones still listed are included.
    /// </summary>
    public IEnumerable<T> GetComponents<T>() where T : class => _components.OfType<T>();

    /// <summary>This object's component or the first in its children, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Stopping here skips the whole branch, since nothing below an inactive object can be
        // active.
        if (!includeInactive && !activeInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in transform.Children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
            yield break;
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed)
                yield return t;
        foreach (var child in transform.Children.ToArray())
            foreach (var t in child.gameObject.GetComponentsInChildren<T>(includeInactive))
                yield return t;
    }

    /// <summary>
    /// Starts with this object itself and ignores activation on the way up.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c is not null)
                return c;
        }
        return null;
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    internal void OnParentChanged() => RefreshActivation();

    private void RefreshActivation()
    {
        bool now = !IsDestroyed && _activeSelf && (transform.parent?.gameObject.activeInHierarchy ?? true);
        // With an inactive parent, SetActive(true) gives false here as before, so only _activeSelf
        // changes and takes effect once the parent wakes. Descendants depend on this value, so
        // they need no visit either.
        if (now == activeInHierarchy)
            return;
        // Must be stored before the recursion, because each child reads its parent's value.
        activeInHierarchy = now;
        // parent first when waking, children first when going to sleep, as a tree would expect
        if (now)
            Scene.Lifecycle.Activated(this);
        // Iterates a copy, so reparenting during the loop cannot invalidate the enumeration.
        foreach (var child in transform.Children.ToArray())
            child.gameObject.RefreshActivation();
        if (!now)
            Scene.Lifecycle.Deactivated(this);
    }

    public override string ToString() => $"GameObject '{name}'";
}
