using Jitter2;
using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Physics;

/// <summary>
/// The pairs in touch and the callbacks they owe. Trigger pairs come from our overlap pass each
/// step (compared with the last pass's set); collision pairs from Jitter's contact begin, and end when
/// Jitter's arbiter is gone. A collider leaving the world (disabled, deactivated, destroyed) ends its
/// pairs at once; their exits go out first at the next dispatch, to whichever side is still there.
/// </summary>
internal sealed class ContactTracker(Log log)
{
    private readonly Dictionary<long, ContactPair> _triggers = new();
    private readonly Dictionary<long, ContactPair> _collisions = new();
    private List<ContactEvent> _ended = new();
    private List<ContactEvent> _events = new();
    private List<ContactEvent> _sending = new();
    private readonly List<ContactEvent> _enters = new();
    private readonly List<long> _keys = new();
    private int _pass;

    public int TriggerPairs => _triggers.Count;

    public int CollisionPairs => _collisions.Count;

    public void BeginTriggerPass() => _pass++;

    /// <summary><paramref name="other"/> overlaps <paramref name="trigger"/> in this pass.</summary>
    public void Inside(Collider trigger, Collider other)
    {
        long key = ContactPair.Key(trigger, other);
        if (_triggers.TryGetValue(key, out var pair))
        {
            pair.Seen = _pass;
            return;
        }
        pair = new ContactPair(trigger, other) { Seen = _pass };
        _triggers.Add(key, pair);
        _enters.Add(Make(ContactEventKind.TriggerEnter, pair, null, null));
    }

    /// <summary>Pairs this pass did not see have left: exits, then this pass's enters, then a stay for every pair inside.</summary>
    public void EndTriggerPass()
    {
        _keys.Clear();
        foreach (var (key, pair) in _triggers)
            if (pair.Seen != _pass)
                _keys.Add(key);
        foreach (var key in _keys)
        {
            _triggers.Remove(key, out var pair);
            _events.Add(Make(ContactEventKind.TriggerExit, pair!, null, null));
        }
        _events.AddRange(_enters);
        _enters.Clear();
        foreach (var pair in _triggers.Values)
            _events.Add(Make(ContactEventKind.TriggerStay, pair, null, null));
    }

    public void CollisionBegan(Collider a, Collider b, ulong shapeA, ulong shapeB, Collision forA, Collision forB)
    {
        long key = ContactPair.Key(a, b);
        if (_collisions.ContainsKey(key))
            return;
        var pair = new ContactPair(a, b) { ShapeA = shapeA, ShapeB = shapeB };
        _collisions.Add(key, pair);
        _events.Add(Make(ContactEventKind.CollisionEnter, pair, forA, forB));
    }

    /// <summary>Ends the collisions whose Jitter arbiter is gone (contact ended, or a shape was rebuilt).</summary>
    public void CheckCollisions(World world)
    {
        _keys.Clear();
        foreach (var (key, pair) in _collisions)
            if (!world.GetArbiter(Math.Min(pair.ShapeA, pair.ShapeB), Math.Max(pair.ShapeA, pair.ShapeB), out _))
                _keys.Add(key);
        foreach (var key in _keys)
        {
            _collisions.Remove(key, out var pair);
            _events.Add(Make(ContactEventKind.CollisionExit, pair!, new Collision(pair!.B), new Collision(pair.A)));
        }
    }

    /// <summary>The collider left the world: every pair with it ends now.</summary>
    public void Removed(Collider c)
    {
        End(_triggers, c, static p => (ContactEventKind.TriggerExit, null, null));
        End(_collisions, c, static p => (ContactEventKind.CollisionExit, new Collision(p.B), new Collision(p.A)));
    }

    public void Clear()
    {
        _triggers.Clear();
        _collisions.Clear();
        _ended.Clear();
        _events.Clear();
        _enters.Clear();
    }

    /// <summary>Sends what is owed: exits of removed colliders first, then this step's events in order.</summary>
    public void Dispatch()
    {
        // callbacks may remove colliders, which queues more exits: those wait for the next dispatch
        (_sending, _ended) = (_ended, _sending);
        SendAll();
        (_sending, _events) = (_events, _sending);
        SendAll();
    }

    private void SendAll()
    {
        foreach (var e in _sending)
        {
            if (e.Kind == ContactEventKind.TriggerStay && !IsCurrent(e.Pair!))
                continue;
            Send(e.Kind, e.A, e.BodyOfA, e.B, e.ForA);
            Send(e.Kind, e.B, e.BodyOfB, e.A, e.ForB);
        }
        _sending.Clear();
    }

    private bool IsCurrent(ContactPair pair) =>
        _triggers.TryGetValue(ContactPair.Key(pair.A, pair.B), out var now) && ReferenceEquals(now, pair);

    private void End(Dictionary<long, ContactPair> pairs, Collider c, Func<ContactPair, (ContactEventKind, Collision?, Collision?)> exit)
    {
        _keys.Clear();
        foreach (var (key, pair) in pairs)
            if (pair.Involves(c))
                _keys.Add(key);
        foreach (var key in _keys)
        {
            pairs.Remove(key, out var pair);
            var (kind, forA, forB) = exit(pair!);
            _ended.Add(Make(kind, pair!, forA, forB));
        }
    }

    private static ContactEvent Make(ContactEventKind kind, ContactPair pair, Collision? forA, Collision? forB) =>
        new(kind, pair.A, pair.A.BoundRigidbody?.gameObject, pair.B, pair.B.BoundRigidbody?.gameObject, forA, forB, pair);

    private void Send(ContactEventKind kind, Collider self, GameObject? selfBody, Collider other, Collision? collision)
    {
        DeliverTo(self.gameObject, kind, other, collision);
        if (selfBody is not null && !ReferenceEquals(selfBody, self.gameObject))
            DeliverTo(selfBody, kind, other, collision);
    }

    private void DeliverTo(GameObject go, ContactEventKind kind, Collider other, Collision? collision)
    {
        // destroyed or hidden objects hear nothing; disabled components still do, so a script can wake itself up
        if (go.IsDestroyed || !go.activeInHierarchy)
            return;
        var components = go.Components;
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed)
                continue;
            try
            {
                switch (kind)
                {
                    case ContactEventKind.TriggerEnter: c.OnTriggerEnter(other); break;
                    case ContactEventKind.TriggerStay: c.OnTriggerStay(other); break;
                    case ContactEventKind.TriggerExit: c.OnTriggerExit(other); break;
                    case ContactEventKind.CollisionEnter: c.OnCollisionEnter(collision!); break;
                    case ContactEventKind.CollisionExit: c.OnCollisionExit(collision!); break;
                }
            }
            catch (Exception e)
            {
                log.Exception($"{c.GetType().Name}.{Name(kind)} on '{go.name}'", e);
            }
        }
    }

    private static string Name(ContactEventKind kind) => kind switch
    {
        ContactEventKind.TriggerEnter => nameof(Component.OnTriggerEnter),
        ContactEventKind.TriggerStay => nameof(Component.OnTriggerStay),
        ContactEventKind.TriggerExit => nameof(Component.OnTriggerExit),
        ContactEventKind.CollisionEnter => nameof(Component.OnCollisionEnter),
        _ => nameof(Component.OnCollisionExit),
    };
}
