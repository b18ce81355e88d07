using System.Numerics;

namespace RescueWorks.Game.Ambient;

/// <summary>
/// Where walkers really walk on a waypoint loop: each heads straight for its waypoint and turns
/// for the next one once within reach, so a leg runs from turn point to turn point, off the
/// straight line between the waypoints.
/// </summary>
public static class WalkerLegs
{
    /// <summary>
    /// The middle of the leg a walker takes towards waypoint <paramref name="to"/>, after a few
    /// laps from the first waypoint, once the turns have settled.
    /// </summary>
    public static Vector3 Midway(IReadOnlyList<Vector3> waypoints, int to, float reach, int laps = 3)
    {
        ArgumentNullException.ThrowIfNull(waypoints);
        int n = waypoints.Count;
        if (n < 2 || (uint)to >= (uint)n)
            throw new ArgumentOutOfRangeException(nameof(to), to, $"A loop of {n} waypoints has no leg to {to}.");
        var at = waypoints[0];
        var legStart = at;
        int target = 1;
        for (int step = 0; step < laps * n; step++)
        {
            var next = Turn(at, waypoints[target], reach);
            if (target == to && step >= n)
                return (legStart + next) * 0.5f;
            legStart = next;
            at = next;
            target = (target + 1) % n;
        }
        return (waypoints[(to - 1 + n) % n] + waypoints[to]) * 0.5f;
    }

    // where a walker heading straight from here comes within reach of the waypoint
    private static Vector3 Turn(Vector3 from, Vector3 waypoint, float reach)
    {
        float d = Vector3.Distance(from, waypoint);
        return d <= reach ? from : from + (waypoint - from) / d * (d - reach);
    }
}
