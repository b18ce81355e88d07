using RescueWorks.Engine.Input;
using RescueWorks.Engine.Physics;
using RescueWorks.Engine.Prefs;

namespace RescueWorks.Engine.Core;

/// <summary>
/// Something attached to a <see cref="GameObject"/>. The runtime calls the lifecycle methods:
/// Awake and OnEnable when the object becomes active (or the component is added to an active one),
/// Start before the first Update, then FixedUpdate per physics step, Update, LateUpdate every frame,
/// OnDisable when disabled or deactivated, OnDestroy at the end of the frame it was destroyed in.
/// All callbacks run on the main thread.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public GameObject gameObject { get; internal set; } = null!;

    public Transform transform => gameObject.transform;

    public string name => gameObject.name;

    public string tag => gameObject.tag;

    /// <summary>Disabled components get no Update, FixedUpdate or LateUpdate; renderers and colliders are skipped.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            gameObject?.Scene.Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an object that is active with all its parents.</summary>
    public bool isActiveAndEnabled => _enabled && gameObject.activeInHierarchy && !IsDestroyed;

    public bool IsDestroyed { get; internal set; }

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal bool OnEnableCalled { get; set; }

    /// <summary>Registration order in the scene; Update runs in this order.</summary>
    internal long Order { get; set; }

    protected Runtime Runtime => gameObject.Scene.Runtime;

    protected Scene Scene => gameObject.Scene;

    protected Time Time => Runtime.Time;

    protected IPreferenceStore Prefs => Runtime.Prefs;

    protected InputRig Input => Runtime.Input;

    protected Log Log => Runtime.Log;

    protected GameRandom Random => Runtime.Random;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentInChildren<T>(includeInactive);

    public virtual void Awake() { }

    public virtual void OnEnable() { }

    public virtual void Start() { }

    public virtual void FixedUpdate() { }

    public virtual void Update() { }

    public virtual void LateUpdate() { }

    public virtual void OnDisable() { }

    public virtual void OnDestroy() { }

    public virtual void OnTriggerEnter(Collider other) { }

    public virtual void OnTriggerStay(Collider other) { }

    public virtual void OnTriggerExit(Collider other) { }

    public virtual void OnCollisionEnter(Collision collision) { }

    public virtual void OnCollisionExit(Collision collision) { }

    public override string ToString() => $"{GetType().Name} on '{gameObject?.name}'";
}
