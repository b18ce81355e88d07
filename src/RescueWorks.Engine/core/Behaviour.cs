using System.Collections;

namespace RescueWorks.Engine.Core;

/// <summary>
/// Base of the game's behaviour components: a component with named delayed calls,
/// timed sequences, destruction and scene-wide lookups.
/// </summary>
public abstract class Behaviour : Component
{
    /// <summary>Calls <paramref name="method"/> after <paramref name="delay"/> seconds of scaled time, under the method's name.</summary>
    public void Invoke(Action method, float delay) => Invoke(method.Method.Name, method, delay);

    public void Invoke(string name, Action method, float delay) =>
        Scene.Scheduler.Add(this, name, method, Time.time + Math.Max(0f, delay));

    public bool IsInvoking(string name) => Scene.Scheduler.IsPending(this, name);

    public bool IsInvoking() => Scene.Scheduler.IsPending(this);

    public void CancelInvoke(string name) => Scene.Scheduler.Cancel(this, name);

    public void CancelInvoke() => Scene.Scheduler.CancelAll(this);

    /// <summary>Starts a timed sequence under <paramref name="name"/>; its first stretch runs now. Refused on an inactive object.</summary>
    public void StartSequence(string name, IEnumerator routine)
    {
        if (!gameObject.activeInHierarchy)
        {
            Log.Warning($"Sequence '{name}' not started: '{gameObject.name}' is inactive");
            return;
        }
        Scene.Sequences.Start(this, name, routine, Time, Scene.Lifecycle);
    }

    public void StopSequence(string name) => Scene.Sequences.Stop(this, name);

    public void StopAllSequences() => Scene.Sequences.StopAll(this);

    public bool IsSequenceRunning(string name) => Scene.Sequences.IsRunning(this, name);

    public void Destroy(GameObject target) => Scene.Destroy(target);

    public void Destroy(Component target) => Scene.Destroy(target);

    public GameObject? FindWithTag(string tag) => Scene.FindWithTag(tag);

    public GameObject? Find(string nameOrPath) => Scene.Find(nameOrPath);

    public T? FindObjectOfType<T>() where T : class => Scene.FindObjectOfType<T>();
}
