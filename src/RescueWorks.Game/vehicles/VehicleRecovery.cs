using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Physics;
using RescueWorks.Game.Art;
using RescueWorks.Game.Cameras;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Vehicles;

/// <summary>
/// Puts the vehicle in use back on the nearest road, in its right-hand lane and facing along the
/// road the way it was heading, for a few seconds off the clock: the way out of a wedge the player
/// cannot drive out of.
/// </summary>
public sealed class VehicleRecovery : Behaviour
{
    /// <summary>The key the game reads; the bindings table lets the pad's button hold it.</summary>
    public KeyCode key = KeyCode.Delete;

    /// <summary>Seconds taken off the level's clock per recovery.</summary>
    public float costSeconds = 5f;

    /// <summary>Eased towards the vehicle again from its new place, not dragged across the map.</summary>
    public FollowCamera? followCamera;

    private RoadSegment[]? _roads;

    public override void Update()
    {
        if (Time.timeScale > 0f && Input.GetKeyDown(key))
            Recover();
    }

    /// <summary>True if a vehicle was moved; nothing happens outside a running level or with no road in the scene.</summary>
    public bool Recover()
    {
        var gc = LiveControllers.Run(Scene);
        if (gc is null || !GameController.timestart || GameController.comptri || GameController.failtri)
            return false;
        if (gc.Presentvahicle is not { activeInHierarchy: true } vehicle || Place(vehicle.transform) is not { } pose)
            return false;

        var t = vehicle.transform;
        t.position = pose.position;
        t.rotation = pose.rotation;
        if (PhysicsWorld.RigidbodyOf(t) is { } body)
        {
            body.velocity = Vector3.Zero;
            body.angularVelocity = Vector3.Zero;
        }
        followCamera?.Snap();
        gc.timecounter -= MathF.Max(0f, costSeconds);
        return true;
    }

    /// <summary>Where <paramref name="vehicle"/> goes back to: the nearest road's right-hand lane, heading the way of the road nearest its own.</summary>
    public Pose? Place(Transform vehicle)
    {
        _roads ??= Scene.FindObjectsOfType<RoadSegment>().ToArray();
        var at = vehicle.position;
        RoadSegment? best = null;
        var nearest = Vector3.Zero;
        float bestDistance = float.MaxValue;
        foreach (var road in _roads)
        {
            if (road.IsDestroyed)
                continue;
            var p = road.Nearest(at, margin: 6f);
            float d = Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(at.X, at.Z));
            if (d < bestDistance)
                (best, nearest, bestDistance) = (road, p, d);
        }
        if (best is null)
            return null;

        var along = best.along;
        var heading = vehicle.forward;
        if (heading.X * along.X + heading.Z * along.Z < 0f)
            along = -along;
        var right = new Vector3(along.Z, 0f, -along.X);
        var spot = nearest + right * (best.width / 4f);
        float yaw = MathF.Atan2(along.X, along.Z) * 180f / MathF.PI;
        // the slab lies on the ground: the wheels find it from just above
        return new Pose(new Vector3(spot.X, best.transform.position.Y + 0.1f, spot.Z), yaw);
    }
}
