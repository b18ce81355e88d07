using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace RescueWorks.Engine.Physics;

/// <summary>
/// The raycast vehicle. Per fixed step, for one rigid body and its wheels:
/// 1. each wheel's ray finds the ground; the spring (around the load share at the target position)
///    and the damper push the chassis up at the contact;
/// 2. a few sequential-impulse passes find the tyre impulses that stop the contact patches sliding,
///    given the velocity the chassis will have after gravity and the suspension: sideways up to the
///    grip, along the tyre within brake + rolling resistance of the motor's push, both inside the
///    friction ellipse — so a braked truck holds on a slope and an idle one does not creep;
/// 3. the impulses go on the chassis (and, opposite, on a dynamic body it stands on).
/// Impulses change the velocity before Jitter integrates, so nothing lags a step.
/// </summary>
internal sealed class WheelSolver
{
    private const int FrictionPasses = 6;
    private const float BumpStiffness = 4f;

    private struct Contact
    {
        public WheelCollider Wheel;
        public Vector3 Point;
        public Vector3 Arm;
        public Vector3 Forward;
        public Vector3 Side;
        public float Load;
        public Vector3 Suspension;
        public float ForwardMass;
        public float SideMass;
        public float Along;
        public float Across;
        public PhysicsBody? Ground;
    }

    private Contact[] _contacts = new Contact[8];

    public void Solve(PhysicsWorld world, Rigidbody rb, List<WheelCollider> wheels, float dt, Vector3 gravity)
    {
        var body = rb.Body!;
        var j = body.Jitter;
        var chassis = rb.transform;
        var up = chassis.up;
        var forward = chassis.forward;
        bool dynamic = j.MotionType == MotionType.Dynamic;
        if (dynamic && j.DeactivationTime < TimeSpan.FromDays(1))
            j.DeactivationTime = TimeSpan.FromDays(365); // the wheels hold it, not contacts: it must not fall asleep mid-air

        float invMass = dynamic ? 1f / j.Mass : 0f;
        var invInertia = dynamic ? j.Data.InverseInertiaWorld : default;
        var com = JitterConvert.ToNum(j.Position);
        var v0 = JitterConvert.ToNum(j.Velocity);
        var w0 = JitterConvert.ToNum(j.AngularVelocity);
        var v = v0 + (dynamic && j.AffectedByGravity ? gravity * dt : Vector3.Zero);
        var w = w0;
        float loadShare = rb.mass * gravity.Length() / wheels.Count;

        if (_contacts.Length < wheels.Count)
            _contacts = new Contact[wheels.Count];
        var contacts = _contacts;
        int n = 0;
        foreach (var wheel in wheels)
        {
            float travel = wheel.suspensionDistance;
            float reach = travel + wheel.radius;
            var origin = wheel.transform.position;
            wheel.RayFrom = origin;
            wheel.RayTo = origin - up * reach;
            if (!world.CastWheel(origin, -up, reach, j, out var ground, out var normal, out float distance))
            {
                wheel.Lift();
                Spin(wheel, dt, grounded: false, 0f);
                continue;
            }
            if (Vector3.Dot(normal, up) < 0f)
                normal = -normal;
            float raw = reach - distance;
            float compression = MathF.Min(raw, travel);
            var point = origin - up * distance;
            var groundBody = ground.Body is { } gb && gb.Jitter.MotionType != MotionType.Static ? gb : null;
            var groundVelocity = groundBody?.PointVelocity(point) ?? Vector3.Zero;
            var arm = point + up * wheel.forceAppPointDistance - com;
            var pointVelocity = v0 + Vector3.Cross(w0, point - com) - groundVelocity;

            var spring = wheel.suspensionSpring;
            float target = Math.Clamp(spring.targetPosition, 0f, 1f) * travel;
            float force = loadShare + spring.spring * (compression - target) - spring.damper * Vector3.Dot(pointVelocity, up);
            if (raw > travel)
                force += BumpStiffness * spring.spring * (raw - travel);
            force = MathF.Max(0f, force);

            var steer = Quaternion.CreateFromAxisAngle(up, wheel.steerAngle * MathF.PI / 180f);
            var heading = Vector3.Transform(forward, steer);
            var along = heading - normal * Vector3.Dot(heading, normal);
            if (along.LengthSquared() < 1e-8f)
            {
                // the tyre faces straight into the surface (a machine on its nose): no rolling direction, no grip
                wheel.Lift();
                continue;
            }
            along = Vector3.Normalize(along);
            var side = Vector3.Normalize(Vector3.Cross(normal, along));

            wheel.Land(new WheelHit(point, normal, force, ground, along, side,
                Vector3.Dot(pointVelocity, side)), compression);

            var suspension = up * (force * dt);
            if (dynamic)
            {
                v += suspension * invMass;
                w += Mul(invInertia, Vector3.Cross(arm, suspension));
            }
            contacts[n++] = new Contact
            {
                Wheel = wheel,
                Point = point,
                Arm = arm,
                Forward = along,
                Side = side,
                Load = force,
                Suspension = suspension,
                ForwardMass = EffectiveMass(invMass, invInertia, arm, along),
                SideMass = EffectiveMass(invMass, invInertia, arm, side),
                Ground = groundBody,
            };
        }

        if (dynamic)
        {
            for (int pass = 0; pass < FrictionPasses; pass++)
            {
                for (int i = 0; i < n; i++)
                {
                    ref var c = ref contacts[i];
                    var wheel = c.Wheel;
                    var groundVelocity = c.Ground?.PointVelocity(c.Point) ?? Vector3.Zero;
                    var slip = v + Vector3.Cross(w, c.Arm) - groundVelocity;

                    float push = wheel.motorTorque / wheel.radius * dt;
                    float hold = (wheel.brakeTorque / wheel.radius + MathF.Max(0f, wheel.rollingResistance) * c.Load) * dt;
                    float along = Math.Clamp(c.Along - Vector3.Dot(slip, c.Forward) * c.ForwardMass, push - hold, push + hold);
                    float across = c.Across - Vector3.Dot(slip, c.Side) * c.SideMass;

                    float gripAlong = MathF.Max(0f, wheel.forwardFriction) * c.Load * dt;
                    float gripAcross = MathF.Max(0f, wheel.sidewaysFriction) * c.Load * dt;
                    float use = Sq(gripAlong > 0f ? along / gripAlong : 0f) + Sq(gripAcross > 0f ? across / gripAcross : 0f);
                    if (gripAlong <= 0f) along = 0f;
                    if (gripAcross <= 0f) across = 0f;
                    if (use > 1f)
                    {
                        float s = 1f / MathF.Sqrt(use);
                        along *= s;
                        across *= s;
                    }

                    var delta = c.Forward * (along - c.Along) + c.Side * (across - c.Across);
                    c.Along = along;
                    c.Across = across;
                    v += delta * invMass;
                    w += Mul(invInertia, Vector3.Cross(c.Arm, delta));
                }
            }
        }

        for (int i = 0; i < n; i++)
        {
            ref var c = ref contacts[i];
            var impulse = c.Suspension + c.Forward * c.Along + c.Side * c.Across;
            var at = JitterConvert.ToJ(com + c.Arm);
            if (dynamic)
                j.ApplyImpulse(JitterConvert.ToJ(impulse), at);
            if (c.Ground is { IsDynamic: true } g)
                g.Jitter.ApplyImpulse(JitterConvert.ToJ(-impulse), JitterConvert.ToJ(c.Point));
            var groundVelocity = c.Ground?.PointVelocity(c.Point) ?? Vector3.Zero;
            Spin(c.Wheel, dt, grounded: true, Vector3.Dot(v + Vector3.Cross(w, c.Arm) - groundVelocity, c.Forward));
            c = default;
        }
    }

    /// <summary>On the ground the wheel rolls with it; in the air torque spins it up and the brake stops it.</summary>
    private static void Spin(WheelCollider wheel, float dt, bool grounded, float rollingSpeed)
    {
        float omega;
        if (grounded)
            omega = rollingSpeed / wheel.radius;
        else
        {
            float inertia = 0.5f * wheel.mass * wheel.radius * wheel.radius;
            omega = wheel.AngularVelocity + wheel.motorTorque / inertia * dt;
            float stop = wheel.brakeTorque / inertia * dt;
            omega = MathF.Abs(omega) <= stop ? 0f : omega - MathF.CopySign(stop, omega);
            omega *= 0.995f;
        }
        wheel.AngularVelocity = omega;
        wheel.SpinAngle = (wheel.SpinAngle + omega * dt) % (2f * MathF.PI);
    }

    private static float EffectiveMass(float invMass, in JSymmetricMatrix invInertia, Vector3 arm, Vector3 dir)
    {
        var rn = Vector3.Cross(arm, dir);
        float k = invMass + Vector3.Dot(rn, Mul(invInertia, rn));
        return k > 1e-12f ? 1f / k : 0f;
    }

    private static Vector3 Mul(in JSymmetricMatrix m, Vector3 v) => JitterConvert.Transform(m, v);

    private static float Sq(float x) => x * x;
}
