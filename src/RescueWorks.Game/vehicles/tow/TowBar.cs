using System.Numerics;
using RescueWorks.Engine.Core;

namespace RescueWorks.Game.Vehicles.Tow;

/// <summary>
/// A vehicle on a rigid tow bar: its front eye stays one bar's length behind the hitch and its
/// rear axle trails the eye, so it swings wide of the truck's path through a bend as a towed
/// vehicle does. It rides on the ground; the truck pulls, it has no drive of its own.
/// Pushed backwards a trailing pair folds up by itself, so backing, the lifted front rides locked to
/// the hitch and the angle between truck and tow straightens out over <see cref="straightenMetres"/>
/// of reversing: a tow backs where the truck backs, and never jackknifes.
/// </summary>
public sealed class TowBar : Behaviour
{
    public Transform? hitch;

    /// <summary>From the hitch to the towed vehicle's eye, metres.</summary>
    public float length = 2f;

    /// <summary>The towed vehicle's tow eye, on its local Z axis (its front).</summary>
    public float eyeZ;

    /// <summary>The towed vehicle's rear axle, on its local Z axis.</summary>
    public float axleZ;

    /// <summary>The bar itself, drawn from the hitch to the eye.</summary>
    public Transform? bar;

    /// <summary>Metres of reversing over which a bend in the rig eases out to about a third.</summary>
    public float straightenMetres = 4f;

    private Vector3? _lastPin;

    public override void Update() => Follow();

    public void Follow()
    {
        if (hitch is null || eyeZ <= axleZ)
            return;
        var t = transform;
        var forward = Flat(t.forward);
        if (forward.LengthSquared() < 1e-6f)
            forward = Vector3.UnitZ;
        forward = Vector3.Normalize(forward);
        var origin = Flat(t.position);
        var eye = origin + forward * eyeZ;
        var rear = origin + forward * axleZ;
        var pin = Flat(hitch.position);
        var pull = Flat(hitch.forward);
        float moved = _lastPin is { } last && pull.LengthSquared() > 1e-6f ? Vector3.Dot(pin - last, Vector3.Normalize(pull)) : 0f;
        _lastPin = pin;
        if (moved < -1e-4f)
        {
            Backed(pin, Vector3.Normalize(pull), forward, -moved);
            return;
        }

        var fromPin = eye - pin;
        eye = fromPin.LengthSquared() > 1e-6f ? pin + Vector3.Normalize(fromPin) * length : pin - forward * length;
        var fromEye = rear - eye;
        float wheelbase = eyeZ - axleZ;
        rear = fromEye.LengthSquared() > 1e-6f ? eye + Vector3.Normalize(fromEye) * wheelbase : eye - forward * wheelbase;

        Place(eye, Vector3.Normalize(eye - rear));
    }

    // backing: the bend between the truck's heading and the tow's eases out with the distance reversed
    private void Backed(Vector3 pin, Vector3 truckForward, Vector3 forward, float metres)
    {
        float bend = MathF.Atan2(Cross(truckForward, forward), Vector3.Dot(truckForward, forward));
        bend *= MathF.Exp(-metres / MathF.Max(0.1f, straightenMetres));
        var heading = Vector3.Transform(truckForward, Quaternion.CreateFromAxisAngle(Vector3.UnitY, bend));
        heading = Vector3.Normalize(Flat(heading));
        Place(pin - heading * length, heading);
    }

    private void Place(Vector3 eye, Vector3 forward)
    {
        var t = transform;
        var position = eye - forward * eyeZ;
        position.Y = t.position.Y;
        t.SetPositionAndRotation(position, EulerMath.LookRotation(forward, Vector3.UnitY));

        if (bar is not null && hitch is not null)
        {
            var eyeWorld = new Vector3(eye.X, hitch.position.Y, eye.Z);
            bar.position = (eyeWorld + hitch.position) / 2f;
            bar.rotation = EulerMath.LookRotation(hitch.position - eyeWorld, Vector3.UnitY);
        }
    }

    // positive when b is turned clockwise (to the right) of a, seen from above
    private static float Cross(Vector3 a, Vector3 b) => a.Z * b.X - a.X * b.Z;

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
