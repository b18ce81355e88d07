using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Physics;

namespace RescueWorks.Game.Vehicles.Excavator;

/// <summary>
/// What a tracked machine's tracks do that its steered wheels cannot: with the steering keys at a standstill
/// the tracks run against each other and it turns on the spot; at a crawl they help the turn, fading out by
/// <see cref="crawlKmh"/>. Reversing, the turn goes the way a car's nose would.
/// </summary>
public sealed class TrackSteer : Behaviour
{
    public VehicleDrive? drive;

    /// <summary>Turn rate on the spot at full steer, degrees a second: a quarter turn in about three seconds.</summary>
    public float pivotDegreesPerSecond = 32f;

    /// <summary>Up to this speed the tracks turn the machine as fast as on the spot.</summary>
    public float fullTurnKmh = 4f;

    /// <summary>Speed by which the tracks leave the turning to the wheels.</summary>
    public float crawlKmh = 10f;

    public override void FixedUpdate()
    {
        if (drive is null || !drive.listening || PhysicsWorld.RigidbodyOf(transform) is not { } body)
            return;
        float steer = Input.GetAxis(InputAxes.Horizontal);
        if (!float.IsFinite(steer) || MathF.Abs(steer) < 0.05f)
            return;
        steer = Math.Clamp(steer, -1f, 1f);
        float forward = Vector3.Dot(body.velocity, transform.forward);
        float kmh = MathF.Abs(forward) * 3.6f;
        if (kmh >= crawlKmh)
            return;
        float sense = forward < -VehicleDrive.StandingSpeed ? -1f : 1f;
        float share = kmh <= fullTurnKmh ? 1f : 1f - (kmh - fullTurnKmh) / MathF.Max(0.1f, crawlKmh - fullTurnKmh);
        float wanted = steer * sense * pivotDegreesPerSecond * MathF.PI / 180f * share;
        float throttle = Input.GetAxis(InputAxes.Vertical);
        // on the spot the tracks turn it about its middle: the locked wheels must not walk it sideways
        if (kmh < VehicleDrive.ParkingSpeed * 3.6f && !(MathF.Abs(throttle) > 0.05f))
            body.velocity = new Vector3(0f, body.velocity.Y, 0f);
        var spin = body.angularVelocity;
        // the tracks add to the wheels' own turn, never slow it
        if (MathF.Sign(spin.Y) != MathF.Sign(wanted) || MathF.Abs(spin.Y) < MathF.Abs(wanted))
            body.angularVelocity = new Vector3(spin.X, wanted, spin.Z);
    }
}
