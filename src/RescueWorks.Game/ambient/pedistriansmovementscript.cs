using System.Numerics;
using RescueWorks.Engine.Core;

namespace RescueWorks.Game.Ambient;

/// <summary>
/// A walker on a waypoint loop: straight at constant speed toward the current waypoint,
/// turning smoothly to face it, on to the next once within reach.
/// </summary>
public sealed class pedistriansmovementscript : Behaviour
{
    public Gizmopathscript? Pathtofollow;
    public int CurrentWayPointID;
    public float speed;
    /// <summary>How near a waypoint a walker turns for the next one.</summary>
    public const float DefaultReach = 3f;

    public float reachDistance = DefaultReach;
    public float roatationspeed = 5f;

    public override void Update()
    {
        var path = Pathtofollow?.path_objs;
        // no waypoints, or an index past the list: stand still until the scene gives a target
        if (path is null || path.Count == 0 || (uint)CurrentWayPointID >= (uint)path.Count)
            return;

        var target = path[CurrentWayPointID].position;
        var position = transform.position;
        float distance = Vector3.Distance(position, target);

        float step = speed * Time.deltaTime;
        var moved = distance <= step || distance < 1e-6f ? target : position + (target - position) / distance * step;
        transform.position = moved;

        var toTarget = target - moved;
        if (toTarget.LengthSquared() > 1e-8f)
        {
            var desired = EulerMath.LookRotation(toTarget, Vector3.UnitY);
            float t = Math.Clamp(roatationspeed * Time.deltaTime, 0f, 1f);
            transform.rotation = Quaternion.Slerp(transform.rotation, desired, t);
        }

        if (distance <= reachDistance)
            CurrentWayPointID++;
        if (CurrentWayPointID >= path.Count)
            CurrentWayPointID = 0;
    }
}
