using RescueWorks.Engine.Core;

namespace RescueWorks.Game.Vehicles;

/// <summary>
/// A parked copy swapped in for driven vehicles appears where each of them stopped, upright and facing the
/// way it faced, not at a spot fixed when the level was built.
/// </summary>
public sealed class ParkWhereStopped : Behaviour
{
    /// <summary>Each driven vehicle and the parked copy that takes its place.</summary>
    public List<(Transform live, Transform parked)> pairs { get; } = new();

    public override void OnEnable()
    {
        foreach (var (live, parked) in pairs)
        {
            if (live.gameObject.IsDestroyed || parked.gameObject.IsDestroyed)
                continue;
            float yaw = EulerMath.ToEuler(live.rotation).Y;
            parked.SetPositionAndRotation(live.position, EulerMath.FromEuler(new System.Numerics.Vector3(0f, yaw, 0f)));
        }
    }
}
