using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Physics;
using RescueWorks.Game.Autoplay;

namespace RescueWorks.Game.Missions;

/// <summary>
/// Follows a list of waypoints with the driving keys (W, S, A, D, Space) at a steady cruise,
/// slowing for sharp turns and for the last point.
/// </summary>
internal sealed class RouteDriver
{
    private const float CruiseKmh = 26f;
    private const float ApproachKmh = 9f;
    private const float WaypointReach = 6f;

    /// <summary>Seconds of throttle without moving before the driver backs off whatever it is stuck on.</summary>
    private const float StuckSeconds = 2f;

    /// <summary>Seconds it then reverses, steering the other way.</summary>
    private const float BackOffSeconds = 1.6f;

    private const float FrameSeconds = 1f / 60f;

    private readonly IReadOnlyList<Vector3> _waypoints;
    private readonly HumanTouch? _human;
    private readonly List<KeyCode> _keys = new();
    private int _waypoint;
    private float _stuck;
    private float _backingOff;

    /// <param name="human">Drive like a person (late and a little off), or null for the exact driver.</param>
    public RouteDriver(IReadOnlyList<Vector3> waypoints, HumanTouch? human = null)
    {
        _waypoints = waypoints;
        _human = human;
    }

    /// <summary>True once the vehicle is within <paramref name="arrive"/> metres of the last point.</summary>
    public bool Arrived { get; private set; }

    /// <summary>Drives one frame toward the route's end; holds the brake instead when <paramref name="hold"/> is set or once arrived.</summary>
    public void Drive(GameObject vehicle, InputState input, bool hold, float arrive = 2.5f)
    {
        _keys.Clear();
        Decide(vehicle, hold, arrive);
        var keys = _human is null ? _keys.ToArray() : _human.Late(_keys.ToArray());
        input.Hold(keys);
    }

    private void Decide(GameObject vehicle, bool hold, float arrive)
    {
        var pose = vehicle.transform;
        var flat = Flat(pose.position);
        while (_waypoint < _waypoints.Count - 1 && Vector3.Distance(flat, Flat(_waypoints[_waypoint])) < WaypointReach)
            _waypoint++;
        if (_waypoints.Count == 0)
            return;
        var target = Flat(_waypoints[_waypoint]);
        bool last = _waypoint == _waypoints.Count - 1;
        float distance = Vector3.Distance(flat, target);
        Arrived = last && distance < arrive;

        float speed = vehicle.GetComponent<VehicleDrive>()?.speedKmh ?? 0f;
        if (hold || Arrived)
        {
            _keys.Add(KeyCode.Space);
            _stuck = 0f;
            return;
        }

        var forward = pose.forward;
        forward.Y = 0;
        float angle = SignedAngle(forward, target - flat) + (_human?.HeadingError() ?? 0f);
        // a person nosed into a wall backs off it, turning for the road
        if (_backingOff > 0f)
        {
            _backingOff -= FrameSeconds;
            _keys.Add(KeyCode.S);
            _keys.Add(angle > 0f ? KeyCode.A : KeyCode.D);
            return;
        }
        _stuck = _human is not null && MathF.Abs(speed) < 1f ? _stuck + FrameSeconds : 0f;
        if (_stuck > StuckSeconds)
        {
            _stuck = 0f;
            _backingOff = BackOffSeconds;
        }
        bool reversing = speed < -0.5f;
        if (angle > 6f) _keys.Add(reversing ? KeyCode.A : KeyCode.D);
        else if (angle < -6f) _keys.Add(reversing ? KeyCode.D : KeyCode.A);

        float wanted = last && distance < 25f ? ApproachKmh : CruiseKmh;
        // sharp turns want a slower truck
        if (MathF.Abs(angle) > 45f)
            wanted = MathF.Min(wanted, 10f);
        if (MathF.Abs(angle) > 120f && distance < 12f)
        {
            _keys.Add(KeyCode.S);
            return;
        }
        if (speed < wanted - 2f)
            _keys.Add(KeyCode.W);
        else if (speed > wanted + 4f)
            _keys.Add(KeyCode.Space);
    }

    public static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);

    /// <summary>Degrees to turn from <paramref name="from"/> to <paramref name="to"/> about up; positive is to the right.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to)
    {
        if (from.LengthSquared() < 1e-6f || to.LengthSquared() < 1e-6f)
            return 0f;
        float a = MathF.Atan2(from.X, from.Z);
        float b = MathF.Atan2(to.X, to.Z);
        float d = (b - a) * 180f / MathF.PI;
        while (d > 180f) d -= 360f;
        while (d < -180f) d += 360f;
        return d;
    }
}
