using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;

namespace RescueWorks.Game.Art;

/// <summary>
/// A wheeled machine: its root, wheels and, when built drivable, its rigid body and drive (null on a static model).
/// </summary>
/// <param name="CameraAnchor">What a follow camera should follow.</param>
public sealed record MachineHandle(
    GameObject Root,
    IReadOnlyList<WheelPair> Wheels,
    Rigidbody? Body,
    VehicleDrive? Drive,
    Transform CameraAnchor);
