using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;

namespace RescueWorks.Game.Vehicles.FireTruck;

/// <summary>The parked fire-fighting truck with its water cannon.</summary>
/// <param name="Root">The truck, static, with a solid box collider.</param>
/// <param name="Yaw">The cannon's turret: turns about its local Y.</param>
/// <param name="Pitch">Under <paramref name="Yaw"/>: tilts the barrel about its local X (negative aims higher).</param>
/// <param name="Nozzle">The barrel's mouth; its forward is where the water leaves.</param>
/// <param name="Jet">The water jet, built hidden; its first child carries the jet's <see cref="ParticleEmitter"/> and <see cref="WaterJetLanding"/>.</param>
/// <param name="WaterHit">Under the jet's first child: the trigger tagged "Water", kept where the arc lands.</param>
/// <param name="PoliceLights">The roof light bar, built hidden.</param>
/// <param name="PoliceLights1">The second set of flashing lights, built hidden.</param>
public sealed record ParkedFireTruckHandle(
    GameObject Root,
    int Variant,
    Transform Yaw,
    Transform Pitch,
    Transform Nozzle,
    GameObject Jet,
    ParticleEmitter JetEmitter,
    WaterJetLanding Landing,
    GameObject WaterHit,
    GameObject PoliceLights,
    GameObject PoliceLights1)
{
    /// <summary>
    /// Turns and tilts the cannon so the jet's arc comes down on <paramref name="target"/> (the lower of the two
    /// arcs that do), and makes the water count as landing at the target's height.
    /// </summary>
    /// <returns>False when the target is out of reach: the cannon then points at it at 45°, its longest throw.</returns>
    public bool AimAt(Vector3 target)
    {
        var yawParent = Yaw.parent ?? Yaw;
        var local = yawParent.InverseTransformPoint(target) - Yaw.localPosition;
        Yaw.localEulerAngles = new Vector3(0f, MathF.Atan2(local.X, local.Z) * 180f / MathF.PI, 0f);
        Landing.targetHeight = target.Y;

        bool reachable = true;
        var (_, velocity, gravity, _) = WaterJetLanding.Launch(JetEmitter);
        float speed = velocity.Length();
        // the mouth moves as the barrel tilts: a few rounds settle it
        for (int round = 0; round < 4; round++)
        {
            var from = Nozzle.position;
            var flat = new Vector2(target.X - from.X, target.Z - from.Z);
            float d = flat.Length();
            float dy = target.Y - from.Y;
            float v2 = speed * speed;
            float disc = v2 * v2 - gravity * (gravity * d * d + 2f * dy * v2);
            float elevation;
            if (d < 1e-3f || gravity <= 1e-6f)
                elevation = MathF.Atan2(dy, MathF.Max(d, 1e-3f));
            else if (disc < 0f)
            {
                elevation = MathF.PI / 4f;
                reachable = false;
            }
            else
            {
                elevation = MathF.Atan((v2 - MathF.Sqrt(disc)) / (gravity * d));
                reachable = true;
            }
            Pitch.localEulerAngles = new Vector3(-elevation * 180f / MathF.PI, 0f, 0f);
        }
        Landing.Follow();
        return reachable;
    }
}
