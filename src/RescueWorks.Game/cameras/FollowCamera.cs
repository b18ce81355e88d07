using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;
using RescueWorks.Game.Vehicles;

namespace RescueWorks.Game.Cameras;

/// <summary>
/// Keeps its object behind and above <see cref="target"/>, looking at it, easing towards the spot
/// with the same feel at any frame rate. It never ends up inside the ground or behind a wall: a ray
/// from the target to the camera and one down through the camera keep it on the open side, and it stays out of
/// every <see cref="SightBlocker"/> (crowns, roofs) the same way.
/// </summary>
public sealed class FollowCamera : Behaviour
{
    private bool _placed;
    private Vector3 _heading = Vector3.UnitZ;
    private Vector3 _lead;

    public Transform? target { get; set; }

    public float distance { get; set; } = 8f;

    public float height { get; set; } = 3f;

    /// <summary>How quickly the camera swings round behind a turning target, per second; 0 snaps.</summary>
    public float damping { get; set; } = 4f;

    /// <summary>Height above the target's origin the camera looks at.</summary>
    public float lookAtHeight { get; set; } = 1.2f;

    /// <summary>Metres ahead of the vehicle, along the way it travels, that the camera looks at once it moves: the road ahead in a turn.</summary>
    public float lookAhead { get; set; }

    /// <summary>Metres behind the vehicle the view looks while it backs: past a tow to the road it backs into.</summary>
    public float reverseLook { get; set; }

    /// <summary>Least distance kept from the ground and from walls.</summary>
    public float groundClearance { get; set; } = 0.5f;

    /// <summary>Seconds a counted crash shakes the view.</summary>
    public const float ShakeSeconds = 0.45f;

    /// <summary>How far the view jolts at the moment of a crash, metres.</summary>
    public const float ShakeMetres = 0.35f;

    /// <summary>Puts the camera at its spot now, without easing (after a vehicle switch or a teleport).</summary>
    public void Snap() => _placed = false;

    // it may come on in the middle of a frame, after the cameras were placed: it places itself at
    // once, so its first frame is never drawn from wherever the object stood before
    public override void OnEnable()
    {
        _placed = false;
        LateUpdate();
    }

    public override void LateUpdate()
    {
        if (target is null || target.gameObject.IsDestroyed)
            return;
        var flat = new Vector3(target.forward.X, 0f, target.forward.Z);
        if (flat.LengthSquared() > 1e-6f)
        {
            flat = Vector3.Normalize(flat);
            // the swing round is eased, the distance is not: easing the position itself let the camera fall
            // far behind at speed and cut inside a turn, looking at the truck's side instead of the road ahead
            if (_placed && damping > 0f)
            {
                // turned by a share of the angle left, so even a half turn (a truck put back the other way) eases round
                float angle = MathF.Atan2(_heading.Z * flat.X - _heading.X * flat.Z, Vector3.Dot(_heading, flat));
                float share = 1f - MathF.Exp(-damping * 1.5f * Time.deltaTime);
                _heading = Vector3.Normalize(Vector3.Transform(_heading, Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * share)));
            }
            else
                _heading = flat;
        }
        var look = target.position + Vector3.UnitY * lookAtHeight;
        var pos = target.position - _heading * distance + Vector3.UnitY * height;
        _placed = true;

        var body = PhysicsWorld.RigidbodyOf(target);
        pos = KeepClear(look, pos, body);
        var shake = Shake();
        transform.position = pos + shake;
        // the lead eases too: from ahead to behind when the vehicle starts backing is a long way to jump
        _lead = Vector3.Lerp(_lead, Lead(body), 1f - MathF.Exp(-3f * Time.deltaTime));
        transform.LookAt(look + _lead + shake * 0.5f, Vector3.UnitY);
    }

    /// <summary>A short dying jolt after the target's crash guard counts a crash, so the hit is felt.</summary>
    private Vector3 Shake()
    {
        if (target!.gameObject.GetComponent<VehicleCollision>() is not { crashesFelt: > 0 } guard)
            return Vector3.Zero;
        float t = guard.SinceCrash;
        if (t >= ShakeSeconds)
            return Vector3.Zero;
        float fade = 1f - t / ShakeSeconds;
        return ShakeMetres * fade * fade * new Vector3(MathF.Sin(t * 71f), MathF.Sin(t * 53f + 1.3f), MathF.Sin(t * 61f + 2.1f) * 0.5f);
    }

    /// <summary>Where the view leads the vehicle: along its travel and into its turn, growing with speed up to <see cref="lookAhead"/>.</summary>
    private Vector3 Lead(Rigidbody? body)
    {
        if (body is null)
            return Vector3.Zero;
        var v = body.velocity;
        var flat = new Vector3(v.X, 0f, v.Z);
        float speed = flat.Length();
        if (speed >= 0.3f && Vector3.Dot(flat, _heading) < 0f)
            return -_heading * reverseLook * MathF.Min(1f, speed / 1.5f);
        if (speed < 0.5f || lookAhead <= 0f)
            return Vector3.Zero;
        // into the turn: where the vehicle will be heading a moment from now
        var ahead = Vector3.Transform(flat / speed, Quaternion.CreateFromAxisAngle(Vector3.UnitY, Math.Clamp(body.angularVelocity.Y, -1.5f, 1.5f) * 0.7f));
        return ahead * lookAhead * MathF.Min(1f, speed / 8f);
    }

    private Vector3 KeepClear(Vector3 look, Vector3 pos, Rigidbody? own)
    {
        var physics = Scene.Physics;
        float clearance = MathF.Max(0f, groundClearance);
        var toCamera = pos - look;
        float length = toCamera.Length();
        if (length > 1e-4f && physics.Raycast(look, toCamera, length + clearance, own, out var wall))
            pos = look + toCamera / length * MathF.Max(0f, wall.distance - clearance);
        // crowns and roofs have no colliders: their own boxes keep the camera out of them
        toCamera = pos - look;
        length = toCamera.Length();
        if (length > 1e-4f && SightBlocker.FirstAlong(Scene, look, look + toCamera / length * (length + clearance), out float leaves))
            pos = look + toCamera / length * MathF.Max(0f, leaves - clearance);

        float top = MathF.Max(pos.Y, look.Y) + 0.1f;
        var from = new Vector3(pos.X, top, pos.Z);
        if (physics.Raycast(from, -Vector3.UnitY, top - pos.Y + clearance, own, out var ground))
            pos.Y = MathF.Max(pos.Y, ground.point.Y + clearance);
        return pos;
    }
}
