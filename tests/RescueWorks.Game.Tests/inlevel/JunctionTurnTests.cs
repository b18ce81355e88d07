using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Physics;
using RescueWorks.Game.Art;

namespace RescueWorks.Game.Tests.InLevel;

/// <summary>
/// Each garage truck at the quiet junction in the middle of the city, coming north in the right-hand lane at
/// 20 km/h and turning on full lock by the keys from turn-in points a metre apart: the points from which its
/// body stays off every block (pavement, kerb, plot) must span at least 6 m, so a turn a second early or
/// late still fits.
/// </summary>
public sealed class JunctionTurnTests
{
    private const float Kmh = 20f;
    private const float MinWindow = 6f;

    [Theory]
    [InlineData(0, KeyCode.D)]
    [InlineData(0, KeyCode.A)]
    [InlineData(1, KeyCode.D)]
    [InlineData(1, KeyCode.A)]
    [InlineData(2, KeyCode.D)]
    [InlineData(2, KeyCode.A)]
    public void EveryTruck_TurnsEitherWay_FromAWindowOfTurnInPoints(int truck, KeyCode turn)
    {
        var f = new InLevelFixture(level: 0, truck);
        f.StartPlaying();
        var vehicle = f.Vehicle;
        var body = PhysicsWorld.RigidbodyOf(vehicle.transform)!;
        var outline = Outline(vehicle);

        var clear = new List<int>();
        var log = new List<string>();
        for (int turnIn = -24; turnIn <= 8; turnIn++)
        {
            var (ok, why) = Turn(f, vehicle, body, outline, turnIn, turn);
            if (ok)
                clear.Add(turnIn);
            log.Add($"{turnIn}:{why}");
        }
        int best = LongestRun(clear);
        Assert.True(best - 1 >= MinWindow, $"truck {truck} {(turn == KeyCode.D ? "right" : "left")}: clear from {string.Join(",", clear)} ({string.Join(" ", log)})");
    }

    // one turn: placed in the lane well before the junction, held at 20 km/h, full lock at z = turnIn until it faces the new street
    private static (bool ok, string why) Turn(InLevelFixture f, GameObject vehicle, Rigidbody body, Vector3[] outline, int turnIn, KeyCode turn)
    {
        f.Release(KeyCode.W, KeyCode.A, KeyCode.D, KeyCode.Space);
        f.Gc.timecounter = 600f; // thirty turns outlast the level's countdown
        new Pose(new Vector3(CityBuilder.Lane, 0.05f, turnIn - 22f), 0f).ApplyTo(vehicle.transform);
        body.angularVelocity = Vector3.Zero;
        body.velocity = new Vector3(0f, 0f, Kmh / 3.6f);
        float target = turn == KeyCode.D ? 90f : -90f;
        bool turning = false, turned = false;
        float after = 0f;
        for (float t = 0f; t < 14f; t += InLevelFixture.FrameLength)
        {
            if (body.speed * 3.6f < Kmh) f.Hold(KeyCode.W);
            else f.Release(KeyCode.W);
            var p = vehicle.transform.position;
            if (!turning && p.Z >= turnIn)
            {
                turning = true;
                f.Hold(turn);
            }
            float heading = Heading(vehicle);
            if (turning && !turned && MathF.Abs(heading - target) < 8f)
            {
                turned = true;
                f.Release(turn);
            }
            f.Step();
            foreach (var corner in outline)
            {
                var w = vehicle.transform.TransformPoint(corner);
                if (CityBuilder.OnBlock(w))
                    return (false, $"kerb@({w.X:0.0},{w.Z:0.0})");
            }
            if (turned && (after += InLevelFixture.FrameLength) > 2f)
                return (true, "ok");
        }
        var at = vehicle.transform.position;
        return (false, $"no turn ({at.X:0.0},{at.Z:0.0}) {Heading(vehicle):0} {body.speed * 3.6f:0}");
    }

    // signed degrees from north, east positive
    private static float Heading(GameObject vehicle)
    {
        var fwd = vehicle.transform.forward;
        return MathF.Atan2(fwd.X, fwd.Z) * 180f / MathF.PI;
    }

    // the body's ground outline in its own frame: the box round every solid collider, sampled every half metre
    private static Vector3[] Outline(GameObject vehicle)
    {
        var root = vehicle.transform;
        float minX = float.MaxValue, maxX = float.MinValue, minZ = float.MaxValue, maxZ = float.MinValue;
        foreach (var box in vehicle.GetComponentsInChildren<BoxCollider>())
        {
            if (box.isTrigger)
                continue;
            for (int k = 0; k < 8; k++)
            {
                var local = box.center + box.size * 0.5f * new Vector3((k & 1) == 0 ? -1 : 1, (k & 2) == 0 ? -1 : 1, (k & 4) == 0 ? -1 : 1);
                var inRoot = root.InverseTransformPoint(box.transform.TransformPoint(local));
                minX = MathF.Min(minX, inRoot.X); maxX = MathF.Max(maxX, inRoot.X);
                minZ = MathF.Min(minZ, inRoot.Z); maxZ = MathF.Max(maxZ, inRoot.Z);
            }
        }
        Assert.True(maxX - minX is > 1.5f and < 4f && maxZ - minZ is > 5f and < 16f, $"a truck's outline, not {maxX - minX} x {maxZ - minZ}");
        var points = new List<Vector3>();
        for (float x = minX; x <= maxX + 1e-3f; x += (maxX - minX) / MathF.Ceiling((maxX - minX) / 0.5f))
        {
            points.Add(new Vector3(x, 0f, minZ));
            points.Add(new Vector3(x, 0f, maxZ));
        }
        for (float z = minZ; z <= maxZ + 1e-3f; z += (maxZ - minZ) / MathF.Ceiling((maxZ - minZ) / 0.5f))
        {
            points.Add(new Vector3(minX, 0f, z));
            points.Add(new Vector3(maxX, 0f, z));
        }
        return [.. points];
    }

    private static int LongestRun(List<int> points)
    {
        int best = 0, run = 0;
        for (int k = 0; k < points.Count; k++)
        {
            run = k > 0 && points[k] == points[k - 1] + 1 ? run + 1 : 1;
            best = Math.Max(best, run);
        }
        return best;
    }
}
