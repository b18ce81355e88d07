using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Physics;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Missions.Wood;
using RescueWorks.Game.Vehicles.Excavator;

namespace RescueWorks.Game.Tests.Playthrough;

/// <summary>On the wood level a log is taken by setting the bucket down on it, not by swinging past it.</summary>
public sealed class LogPickUpTests
{
    [Fact]
    public void ALogSweptThroughSideways_IsNotTaken_OneTheBucketIsLoweredOnto_Is()
    {
        var f = new PlaythroughFixture(level: 10);
        f.Click("Skip");
        f.RunUntil(() => f.Runtime.Time.timeScale == 0f, 3f);
        f.Click("StartButton");
        f.RunFor(3.5f);
        var cab = f.Root.GetComponentInChildren<CabRotation>()!;
        var bucket = f.Root.GetComponentInChildren<BucketRotation>()!.transform;
        var zone = f.Root.GetComponentsInChildren<TriggerScript5>().First(z => z.gameObject.tag == "pickwood");
        var carried = zone.woodonroad!;
        var pick = zone.GetComponent<Collider>()!;
        var pile = f.Root.transform.Find("Logs")!;
        var logs = Enumerable.Range(0, pile.childCount).Select(pile.GetChild).ToList();
        Assert.Equal(3, logs.Count);

        // the bucket down to skim the logs, its floor a hand's width over their tops, straight ahead where no log lies
        var bottom = bucket.Find("Bottom")!;
        float Floor() => bottom.position.Y - 0.05f;
        float logTop = logs.Max(l => l.gameObject.GetComponent<Collider>()!.bounds.max.Y);
        for (int i = 0; i < 10 * 50 && Floor() > logTop + 0.15f; i++)
            f.Step(Hold(KeyCode.DownArrow));
        Assert.InRange(Floor(), logTop + 0.05f, logTop + 0.2f);

        // a full turn at that height: the bucket passes over every log, sideways
        float passes = 0f;
        var axis = cab.transform.position;
        for (int i = 0; i < 25 * 50; i++)
        {
            f.Step(Hold(KeyCode.L));
            var pad = pick.bounds;
            if (logs.Any(l => Over(pad, l.gameObject.GetComponent<Collider>()!.bounds)))
                passes++;
        }
        Assert.True(passes > 0, $"the bucket never came over a log: cab {cab.transform.localEulerAngles} active {cab.isActiveAndEnabled} pad {pick.bounds} logs {string.Join(",", logs.Select(l => l.gameObject.GetComponent<Collider>()!.bounds))}");
        Assert.False(carried.activeSelf, "a log was taken by a bucket swung past it");
        Assert.All(logs, l => Assert.False(l.gameObject.IsDestroyed));

        // over the nearest log, then the boom down onto it
        var log = logs.OrderBy(l => Vector3.Distance(l.position, bucket.position)).First();
        for (int i = 0; i < 30 * 50 && Angle(axis, bucket.position, log.position) is var a && MathF.Abs(a) > 1.5f; i++)
        {
            f.Step(Hold(a > 0f ? KeyCode.L : KeyCode.J));
        }
        f.Step();
        for (int i = 0; i < 8 * 50 && !carried.activeSelf; i++)
        {
            f.Step(Hold(KeyCode.DownArrow));
        }
        Assert.True(carried.activeSelf, "the bucket set down on a log did not take it");

        // lifted, curled and swung, the taken log and those left lie flat: a log's length is its local up
        for (int i = 0; i < 3 * 50; i++)
            f.Step(Hold(KeyCode.UpArrow, KeyCode.RightArrow, KeyCode.L));
        Assert.All(logs.Where(l => !l.gameObject.IsDestroyed).Append(carried.transform), l => Assert.InRange(MathF.Abs(l.up.Y), 0f, 0.1f));
    }

    // the arm's keys, as a player holds them
    private static InputState Hold(params KeyCode[] keys) => new InputState().Hold(keys);

    private static float Angle(Vector3 axis, Vector3 from, Vector3 to)
    {
        var a = Flat(from - axis);
        var b = Flat(to - axis);
        return MathF.Atan2(a.X * b.Z - a.Z * b.X, a.X * b.X + a.Z * b.Z) * -180f / MathF.PI;
    }

    // the pad's footprint over the log's: above or below it, not beside it
    private static bool Over(Bounds pad, Bounds log) =>
        pad.min.X < log.max.X && pad.max.X > log.min.X && pad.min.Z < log.max.Z && pad.max.Z > log.min.Z;

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
