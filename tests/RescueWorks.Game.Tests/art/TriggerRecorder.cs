using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;

namespace RescueWorks.Game.Tests.Art;

/// <summary>Counts the physics steps something of each tag stayed in its object's trigger.</summary>
internal sealed class TriggerRecorder : Behaviour
{
    public Dictionary<string, int> Stays { get; } = new();

    public override void OnTriggerStay(Collider other) =>
        Stays[other.gameObject.tag] = Stays.GetValueOrDefault(other.gameObject.tag) + 1;

    public int Count(string tag) => Stays.GetValueOrDefault(tag);
}
