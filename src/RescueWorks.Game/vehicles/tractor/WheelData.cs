using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;

namespace RescueWorks.Game.Vehicles.Tractor;

/// <summary>A visible wheel, the collider it follows, where it sat at first, and how far it has spun (degrees, 0 to 360).</summary>
public sealed class WheelData(Transform wheelTransform, WheelCollider col)
{
    public Transform wheelTransform { get; } = wheelTransform;

    public WheelCollider col { get; } = col;

    public Vector3 wheelStartPos { get; } = wheelTransform.localPosition;

    public float rotation { get; set; }
}
