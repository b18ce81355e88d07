using System.Numerics;
using RescueWorks.Engine.Core;

namespace RescueWorks.Game.Autoplay;

/// <summary>
/// Level data for the built-in driver: the road to follow to the goal, and what to aim at.
/// Sits on a level's playable root; the game itself never reads it.
/// </summary>
public sealed class AutoplayRoute : Component
{
    /// <summary>Points to drive through, in order; the last one is the goal spot.</summary>
    public List<Vector3> waypoints = new();

    /// <summary>Where the fire burns, for aiming the cannon (unused on excavator levels).</summary>
    public Vector3 fire;
}
