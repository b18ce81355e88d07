using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Physics;

/// <summary>
/// One callback pair to send: A's side hears about B and B's side about A. Each side is the
/// collider's object and, when different, its rigid body's object (captured when the event was made,
/// so a removed collider still reaches the body it belonged to). A stay carries its pair, so a stay
/// whose pair ended earlier in the same dispatch is dropped.
/// </summary>
internal readonly record struct ContactEvent(
    ContactEventKind Kind,
    Collider A,
    GameObject? BodyOfA,
    Collider B,
    GameObject? BodyOfB,
    Collision? ForA,
    Collision? ForB,
    ContactPair? Pair);
