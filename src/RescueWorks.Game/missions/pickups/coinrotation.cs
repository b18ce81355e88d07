using System.Numerics;
using RescueWorks.Engine.Core;

namespace RescueWorks.Game.Missions.Pickups;

/// <summary>Spins a pickup in place about its own up axis, a fixed step every frame.</summary>
public sealed class coinrotation : Behaviour
{
    public const float StepDegrees = 7f;

    public override void Update() => transform.Rotate(Vector3.UnitY, StepDegrees);
}
