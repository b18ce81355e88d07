using System.Numerics;
using RescueWorks.Engine.Core;

namespace RescueWorks.Game.Vehicles.Tow;

/// <summary>
/// A vehicle on a rigid tow bar: its front eye stays one bar's length behind the hitch and its
/// rear axle trails the eye, so it swings wide of the truck's path through a bend as a towed
/// vehicle does. It rides on the ground; the truck pulls, it has no drive of its own.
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

        var fromPin = eye - pin;
        eye = fromPin.LengthSquared() > 1e-6f ? pin + Vector3.Normalize(fromPin) * length : pin - forward * length;
        var fromEye = rear - eye;
        float wheelbase = eyeZ - axleZ;
        rear = fromEye.LengthSquared() > 1e-6f ? eye + Vector3.Normalize(fromEye) * wheelbase : eye - forward * wheelbase;

        forward = Vector3.Normalize(eye - rear);
        var position = eye - forward * eyeZ;
        position.Y = t.position.Y;
        t.SetPositionAndRotation(position, EulerMath.LookRotation(forward, Vector3.UnitY));

        if (bar is not null)
        {
            var eyeWorld = new Vector3(eye.X, hitch.position.Y, eye.Z);
            bar.position = (eyeWorld + hitch.position) / 2f;
            bar.rotation = EulerMath.LookRotation(hitch.position - eyeWorld, Vector3.UnitY);
        }
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
