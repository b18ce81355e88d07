/*
 * Checks the scene's scheduler of delayed calls through Invoke, CancelInvoke and IsInvoking on
 * components. TestWorld drives a manual clock in frames of 0.02 s, so the delays are picked to
 * fall due in known frames.
 */
using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Tests.Core;

public sealed class DelayedCallTests
{
    [Fact]
    public void DueCalls_RunEarliestFirst_ThenInOrderScheduled_AndSeeEarlierCancels()
    {
        var world = new TestWorld();
        var a = world.Add<Recorder>("a");
        var b = world.Add<Recorder>("b");
        var log = new List<string>();
        a.Invoke("late", () => log.Add("a.late"), 0.05f);
        b.Invoke("first", () => log.Add("b.first"), 0.01f);
        // Shares its due time with tie2 but was scheduled earlier, so it runs first and can still
        // cancel tie2 within the same batch.
        a.Invoke("tie1", () =>
        {
            log.Add("a.tie1");
            b.CancelInvoke("tie2");
            // scheduled during the batch: waits for the next frame even though it is already due
            a.Invoke("now", () => log.Add("a.now"), 0f);
        }, 0.03f);
        b.Invoke("tie2", () => log.Add("b.tie2"), 0.03f);
        // A NaN delay is accepted and counted as pending, yet it never falls due.
        a.Invoke("never", () => log.Add("a.never"), float.NaN);
        Assert.Equal(5, world.Scene.Scheduler.PendingCount);

        // Two frames bring the clock to 0.04 s, past the calls at 0.01 and 0.03 but short of 0.05.
        world.Steps(2);
        Assert.Equal(new[] { "b.first", "a.tie1" }, log);
        Assert.True(a.IsInvoking("now"));
        Assert.False(b.IsInvoking());

        world.Step();
        // At 0.06 s both are due; "now" was due at 0.04 and so comes before "late" at 0.05.
        Assert.Equal(new[] { "b.first", "a.tie1", "a.now", "a.late" }, log);
        Assert.Equal(1, world.Scene.Scheduler.PendingCount);
        world.Steps(100);
        Assert.DoesNotContain("a.never", log);
    }

    [Fact]
    public void DestroyingTheOwner_CancelsItsCalls_AndManyCancelsLeaveOthersRunning()
    {
        var world = new TestWorld();
        var keeper = world.Add<Recorder>("keeper");
        var ran = new List<int>();
        var doomed = new List<Recorder>();
        for (int i = 0; i < 300; i++)
        {
            var r = world.Add<Recorder>($"r{i}");
            r.Invoke("far", () => ran.Add(-1), 1000f);
            doomed.Add(r);
        }
        keeper.Invoke("soon", () => ran.Add(1), 0.1f);
        foreach (var r in doomed)
            world.Scene.Destroy(r.gameObject);
        // The count is read after a step; the keeper's call at 0.1 s is still waiting at 0.02 s
        // and must be the one left.
        world.Step();
        Assert.Equal(1, world.Scene.Scheduler.PendingCount);
        Assert.False(doomed[0].IsInvoking());
        world.RunFor(0.2f);
        Assert.Equal(new[] { 1 }, ran);
        Assert.Equal(0, world.Scene.Scheduler.PendingCount);
    }
}
