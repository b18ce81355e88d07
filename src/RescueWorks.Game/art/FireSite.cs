using System.Numerics;

namespace RescueWorks.Game.Art;

/// <summary>
/// Where a fire level happens: the fire's base on the ground, the marked parking spot the truck must hold
/// (facing along the street, the fire within the cannon's reach on its side), and a spot for the fire camera.
/// </summary>
public sealed record FireSite(Vector3 Fire, float FireSize, Pose Parking, Vector3 CameraPosition);
