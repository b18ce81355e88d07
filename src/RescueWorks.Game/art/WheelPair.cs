using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;

namespace RescueWorks.Game.Art;

/// <summary>A visible wheel and, on a drivable machine, the wheel collider it follows (null on a static model).</summary>
public sealed record WheelPair(GameObject Model, WheelCollider? Collider);
