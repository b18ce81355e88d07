using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;

namespace RescueWorks.Game.Art;

/// <summary>Puts a visible wheel where its wheel collider says the wheel is: suspension travel, steer and spin.</summary>
public sealed class WheelVisual : Behaviour
{
    public WheelCollider? wheel;

    public override void LateUpdate()
    {
        if (wheel is null || !wheel.isActiveAndEnabled)
            return;
        wheel.GetWorldPose(out var position, out var rotation);
        transform.SetPositionAndRotation(position, rotation);
    }
}
