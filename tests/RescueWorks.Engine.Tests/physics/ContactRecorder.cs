/*
 * Logs trigger and collision callbacks as strings in arrival order, so tests can compare whole
 * sequences or count entries. The overrides funnel through Note, and entering collisions are also
 * kept whole in Collisions.
 */
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;

namespace RescueWorks.Engine.Tests.Physics;

/// <summary>Writes down every contact callback its object hears, as "Kind:otherName:otherTag".</summary>
internal sealed class ContactRecorder : Component
{
    public List<string> Heard { get; } = new();

    public List<Collision> Collisions { get; } = new();

    /// <summary>
    /// The colon ends the kind, and matching starts at the front, so "Enter" does not count
    /// "CollisionEnter" entries.
    /// </summary>
    public int Count(string kind) => Heard.Count(h => h.StartsWith(kind + ":", StringComparison.Ordinal));

    /// <summary>
    /// The second colon closes the name, so "Crate" does not match "Crate3".
    /// </summary>
    public int Count(string kind, string other) => Heard.Count(h => h.StartsWith($"{kind}:{other}:", StringComparison.Ordinal));

    public override void OnTriggerEnter(Collider other) => Note("Enter", other);

    public override void OnTriggerStay(Collider other) => Note("Stay", other);

    public override void OnTriggerExit(Collider other) => Note("Exit", other);

    public override void OnCollisionEnter(Collision collision)
    {
        Note("CollisionEnter", collision.collider);
        Collisions.Add(collision);
    }

    public override void OnCollisionExit(Collision collision) => Note("CollisionExit", collision.collider);

    private void Note(string kind, Collider other) => Heard.Add($"{kind}:{other.gameObject.name}:{other.gameObject.tag}");
}
