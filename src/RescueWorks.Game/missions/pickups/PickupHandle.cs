using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;

namespace RescueWorks.Game.Missions.Pickups;

/// <summary>A coin or diamond in the world.</summary>
/// <param name="Root">Tagged "coin" or "diamond"; carries the zone and the pickup; it leaves the scene when taken.</param>
/// <param name="Zone">The trigger box on the root.</param>
/// <param name="Trigger">The pickup rules on the root.</param>
/// <param name="Spinner">The visible shape, turned by its spinner every frame.</param>
public sealed record PickupHandle(GameObject Root, BoxCollider Zone, coinstrigger Trigger, GameObject Spinner);
