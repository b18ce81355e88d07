namespace RescueWorks.Engine.Physics;

/// <summary>
/// Two colliders in touch (collision) or one inside the other (trigger). A is the trigger, or the
/// lower id. Shape ids name the Jitter arbiter of a collision.
/// </summary>
internal sealed class ContactPair(Collider a, Collider b)
{
    public Collider A { get; } = a;

    public Collider B { get; } = b;

    public ulong ShapeA { get; init; }

    public ulong ShapeB { get; init; }

    /// <summary>The trigger pass that last saw it.</summary>
    public int Seen { get; set; }

    public bool Involves(Collider c) => ReferenceEquals(A, c) || ReferenceEquals(B, c);

    public static long Key(Collider a, Collider b)
    {
        int lo = Math.Min(a.Id, b.Id), hi = Math.Max(a.Id, b.Id);
        return ((long)lo << 32) | (uint)hi;
    }
}
