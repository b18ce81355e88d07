/*
 * Selects which component callback ContactTracker sends; collisions have no stay kind.
 */
namespace RescueWorks.Engine.Physics;

internal enum ContactEventKind
{
    TriggerEnter,
    TriggerStay,
    TriggerExit,
    CollisionEnter,
    CollisionExit,
}
