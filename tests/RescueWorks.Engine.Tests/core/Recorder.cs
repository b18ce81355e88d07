/*
 * Serves as the probe for the engine tests: each callback adds "Id.Callback" to Journal in the
 * order the engine makes it. Recorders given the same list can be told apart by Id.
 */
using System.Collections;
using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Tests.Core;

/// <summary>Writes every callback it gets into a shared journal.</summary>
internal class Recorder : Behaviour
{
    /// <summary>
    /// Set this before the component is added if Awake and OnEnable are to land in a shared list.
    /// </summary>
    public List<string> Journal { get; set; } = new();

    public string Id { get; set; } = "r";

    private void Note(string what) => Journal.Add($"{Id}.{what}");

    public override void Awake() => Note("Awake");

    public override void OnEnable() => Note("OnEnable");

    public override void Start() => Note("Start");

    public override void FixedUpdate() => Note("FixedUpdate");

    public override void Update() => Note("Update");

    public override void LateUpdate() => Note("LateUpdate");

    public override void OnDisable() => Note("OnDisable");

    public override void OnDestroy() => Note("OnDestroy");

    public void Later() => Note("Invoke");

    public void StartTicker() => StartSequence("Ticker", Ticker());

    private IEnumerator Ticker()
    {
        // Never ends by itself; it writes one entry each time it is resumed.
        while (true)
        {
            Note("Sequence");
            yield return null;
        }
    }
}
