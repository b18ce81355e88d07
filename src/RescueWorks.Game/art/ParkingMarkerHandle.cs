using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;
using RescueWorks.Engine.Render;

namespace RescueWorks.Game.Art;

/// <summary>A marked parking spot.</summary>
/// <param name="Root">The spot: carries <paramref name="Zone"/> and <paramref name="Marker"/>; hiding it hides all of it.</param>
/// <param name="Zone">The trigger box of the parking zone, on the root.</param>
/// <param name="Marker">The minimap marker, on the root, disabled until the spot is to be shown on the map.</param>
/// <param name="Beacon">The floating arrow above the spot.</param>
public sealed record ParkingMarkerHandle(GameObject Root, BoxCollider Zone, MinimapMarker Marker, GameObject Beacon);
