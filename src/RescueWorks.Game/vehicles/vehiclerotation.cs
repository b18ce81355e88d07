using System.Numerics;
using RescueWorks.Engine.Core;

namespace RescueWorks.Game.Vehicles;

/// <summary>The turntable of a display truck in the garage and the menu: a fixed step every frame.</summary>
public sealed class vehiclerotation : Behaviour
{
    /// <summary>Degrees about the local up axis per frame, whatever the frame time.</summary>
    public const float StepDegrees = 0.45f;

    public override void Update() => transform.Rotate(Vector3.UnitY, StepDegrees);
}
