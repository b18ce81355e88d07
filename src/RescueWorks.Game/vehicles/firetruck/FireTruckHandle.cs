using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;
using RescueWorks.Engine.Render;
using RescueWorks.Game.Art;

namespace RescueWorks.Game.Vehicles.FireTruck;

/// <summary>A drivable fire truck and the parts the game works with.</summary>
/// <param name="Root">The truck: tagged "Player", with the rigid body, the body's box collider and the drive.</param>
/// <param name="Wheels">Front left, front right, rear left, rear right; each model follows its collider.</param>
/// <param name="PoliceLights">The roof light bar, built hidden; showing it makes it flash.</param>
/// <param name="PoliceLights1">The second set of flashing lights (grille or rear), built hidden.</param>
/// <param name="Headlights">The two headlight beams, disabled.</param>
/// <param name="CameraAnchor">What a follow camera should follow.</param>
public sealed record FireTruckHandle(
    GameObject Root,
    int Variant,
    Rigidbody Body,
    VehicleDrive Drive,
    IReadOnlyList<WheelPair> Wheels,
    GameObject PoliceLights,
    GameObject PoliceLights1,
    IReadOnlyList<Light> Headlights,
    Transform CameraAnchor);
