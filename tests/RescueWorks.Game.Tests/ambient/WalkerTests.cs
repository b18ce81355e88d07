/*
 * Checks how a walker follows a closed path of three waypoints: when it switches to the next one,
 * how it rounds corners, and what it does at speed 0. Loop builds the path and the walker with a
 * chosen speed and start, and each test steps the runtime and reads the walker's position and
 * CurrentWayPointID.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Prefs;
using RescueWorks.Game.Ambient;

namespace RescueWorks.Game.Tests.Ambient;

public sealed class WalkerTests
{
    /// <summary>
    /// Capture runs once the three waypoints exist as children, and the walker is left on its
    /// default first target, waypoint 0.
    /// </summary>
    private static (Runtime rt, pedistriansmovementscript walker) Loop(float speed, Vector3 start)
    {
        var rt = new Runtime(new MemoryPreferenceStore());
        pedistriansmovementscript? walker = null;
        rt.Scenes.Register(0, s =>
        {
            var path = new GameObject(s, "path");
            foreach (var p in new[] { new Vector3(0, 0, 0), new Vector3(20, 0, 0), new Vector3(20, 0, 20) })
                path.CreateChild("wp").transform.position = p;
            var gizmo = path.AddComponent<Gizmopathscript>();
            gizmo.Capture();
            var w = new GameObject(s, "walker");
            w.transform.position = start;
            walker = w.AddComponent(new pedistriansmovementscript { Pathtofollow = gizmo, speed = speed });
        });
        rt.Load(0);
        return (rt, walker!);
    }

    /// <summary>
    /// The start lies 2.5 units from waypoint 0, inside the reach of 3, so the target changes
    /// without any approach.
    /// </summary>
    [Fact]
    public void Walker_StartingWithinReach_AdvancesOnItsFirstFrame()
    {
        var (rt, w) = Loop(speed: 2f, start: new Vector3(2.5f, 0, 0));
        rt.Step(new InputState(), 0.02f);
        Assert.Equal(1, w.CurrentWayPointID);
    }

    /// <summary>
    /// Thirty seconds at 5 units a second give 150 units, enough to go round the loop of about 68
    /// units and start again. The list records a target only when it changes.
    /// </summary>
    [Fact]
    public void Walker_CutsCornersAtRadius3_AndClosesTheLoop()
    {
        var (rt, w) = Loop(speed: 5f, start: new Vector3(-10, 0, 0));
        var seen = new List<int>();
        float closestToCorner = float.MaxValue;
        for (int i = 0; i < 50 * 30; i++)
        {
            rt.Step(new InputState(), 0.02f);
            if (seen.Count == 0 || seen[^1] != w.CurrentWayPointID)
                seen.Add(w.CurrentWayPointID);
            // Measures just the first pass of the corner. At 0.1 units a frame the switch comes
            // 2.9 to 3 units away, and the slanted path onwards gets slightly closer, hence the
            // lower limit of 2.8.
            if (seen.Count <= 3)
                closestToCorner = MathF.Min(closestToCorner, Vector3.Distance(w.transform.position, new Vector3(20, 0, 0)));
        }
        Assert.Equal(new[] { 0, 1, 2, 0, 1 }, seen.Take(5));
        Assert.InRange(closestToCorner, 2.8f, 3.01f);
    }

    /// <summary>
    /// From (1, 0, 5) waypoint 0 is about 5.1 units away, out of reach, so the walker only turns
    /// towards it. From (1, 0, 1) it is about 1.4 away, and the target advances although the walker
    /// cannot move.
    /// </summary>
    [Fact]
    public void StoppedWalker_StaysPut_ButStillTurnsAndAdvancesInReach()
    {
        var (rt, w) = Loop(speed: 0f, start: new Vector3(1, 0, 5));
        var before = w.transform.position;
        rt.Step(new InputState(), 0.02f);
        Assert.Equal(before, w.transform.position);
        Assert.Equal(0, w.CurrentWayPointID);
        for (int i = 0; i < 100; i++)
            rt.Step(new InputState(), 0.02f);
        Assert.True(Vector3.Dot(w.transform.forward, Vector3.Normalize(new Vector3(0, 0, 0) - before)) > 0.95f);

        var (rt2, w2) = Loop(speed: 0f, start: new Vector3(1, 0, 1));
        rt2.Step(new InputState(), 0.02f);
        Assert.Equal(1, w2.CurrentWayPointID);
    }
}
