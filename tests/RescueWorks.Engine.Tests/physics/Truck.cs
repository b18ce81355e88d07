using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;

namespace RescueWorks.Engine.Tests.Physics;

/// <summary>The fixture's truck and what tests read off it.</summary>
internal sealed record Truck(GameObject Root, Rigidbody Body, IReadOnlyList<WheelCollider> Wheels)
{
    public Vector3 Position => Root.transform.position;

    public float SpeedKmh => Body.speed * 3.6f;

    /// <summary>Cosine of the tilt: 1 upright, 0 on its side.</summary>
    public float Uprightness => Vector3.Dot(Root.transform.up, Vector3.UnitY);

    public CarMover Mover() => Root.GetComponent<CarMover>() ?? Root.AddComponent<CarMover>();

    public VehicleDrive Drive() => Root.GetComponent<VehicleDrive>() ?? Root.AddComponent<VehicleDrive>();
}
