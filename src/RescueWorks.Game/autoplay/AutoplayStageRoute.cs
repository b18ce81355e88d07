using System.Numerics;
using RescueWorks.Engine.Core;

namespace RescueWorks.Game.Autoplay;

/// <summary>
/// Level data for the built-in driver on a staged level: the road the second vehicle takes to
/// its goal once the first stage is done. Sits on the level's playable root beside its route.
/// </summary>
public sealed class AutoplayStageRoute : Component
{
    /// <summary>Points to drive through, in order; the last one is the second goal.</summary>
    public List<Vector3> waypoints = new();
}
