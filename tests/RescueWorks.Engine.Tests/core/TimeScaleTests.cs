/*
 * Checks delayed calls and sequences against the clock, chiefly with the time scale at zero.
 * Delayed calls and WaitForSeconds count scaled time and stand still during a freeze, while
 * WaitForSecondsRealtime keeps running. Freezer offers one of each kind to wait on, and the tests
 * run whole frames to points just before and just after the due time.
 */
using System.Collections;
using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Tests.Core;

public sealed class TimeScaleTests
{
    private sealed class Freezer : Behaviour
    {
        public int Calls;
        public bool WaitDone;
        /// <summary>
        /// Starts at -1 so that a recorded delta of 0 proves Update ran while frozen.
        /// </summary>
        public float LastDelta = -1f;

        public void Fire() => Calls++;

        public IEnumerator Wait()
        {
            yield return new WaitForSeconds(0.5f);
            WaitDone = true;
        }

        public override void Update() => LastDelta = Time.deltaTime;
    }

    [Fact]
    public void DelayedCallAndTimedWait_HeldAtTimeScaleZero_ReleasedWhenItReturns()
    {
        var world = new TestWorld();
        var f = world.Add<Freezer>();
        world.Step();
        f.Invoke(f.Fire, 0.5f);
        f.StartSequence("Delay", f.Wait());

        // 0 ──0.2s── freeze ──10s frozen── unfreeze ──0.3s── both due
        world.RunFor(0.2f);
        world.Runtime.Time.timeScale = 0f;
        world.RunFor(10f);
        Assert.Equal(0, f.Calls);
        Assert.False(f.WaitDone);
        Assert.Equal(0f, f.LastDelta);

        world.Runtime.Time.timeScale = 1f;
        // 0.2 + 0.26 = 0.46 s of scaled time, still short of 0.5. The next 0.06 s brings it to
        // 0.52, so the frozen 10 s counted for nothing.
        world.RunFor(0.26f);
        Assert.Equal(0, f.Calls);
        world.RunFor(0.06f);
        Assert.Equal(1, f.Calls);
        Assert.True(f.WaitDone);
    }

    [Fact]
    public void RealTimeWait_RunsWhileFrozen()
    {
        var world = new TestWorld();
        var f = world.Add<Freezer>();
        var done = false;
        world.Step();
        world.Runtime.Time.timeScale = 0f;
        f.StartSequence("Real", RealWait(() => done = true));
        // 0.4 s is short of the 0.5 s wait and 0.6 s is past it, all with the time scale at zero.
        world.RunFor(0.4f);
        Assert.False(done);
        world.RunFor(0.2f);
        Assert.True(done);
    }

    /// <summary>
    /// Takes a callback because the wait has no component of its own to hold a result.
    /// </summary>
    private static IEnumerator RealWait(Action then)
    {
        yield return new WaitForSecondsRealtime(0.5f);
        then();
    }

    [Fact]
    public void NamedCalls_SeveralPendingPerName_AndCancelByName()
    {
        var world = new TestWorld();
        var f = world.Add<Freezer>();
        f.Invoke(f.Fire, 0.1f);
        // A second call under the same name does not replace the first; both fire, which gives the
        // count of 2.
        f.Invoke(f.Fire, 0.2f);
        Assert.True(f.IsInvoking(nameof(Freezer.Fire)));
        world.RunFor(0.3f);
        Assert.Equal(2, f.Calls);

        f.Invoke(f.Fire, 0.1f);
        // Cancels by method name, the same name the call was filed under when a method was passed
        // to Invoke.
        f.CancelInvoke(nameof(Freezer.Fire));
        world.RunFor(0.3f);
        Assert.Equal(2, f.Calls);
    }

    [Fact]
    public void Deactivation_StopsSequencesButNotDelayedCalls()
    {
        var world = new TestWorld();
        var f = world.Add<Freezer>();
        f.Invoke(f.Fire, 0.2f);
        f.StartSequence("Delay", f.Wait());
        // Both are pending at this point. Hiding the object ends the sequence for good, but the
        // delayed call still fires at 0.2 s.
        f.gameObject.SetActive(false);
        world.RunFor(1f);
        Assert.Equal(1, f.Calls);
        Assert.False(f.WaitDone);
        Assert.False(f.IsSequenceRunning("Delay"));
    }

    [Fact]
    public void StopSequence_ByName_LeavesOthersRunning()
    {
        var world = new TestWorld();
        var f = world.Add<Freezer>();
        var other = false;
        f.StartSequence("Delay", f.Wait());
        f.StartSequence("Other", RealWait(() => other = true));
        f.StopSequence("Delay");
        // One second is past both 0.5 s waits, so the stopped sequence would have finished by now
        // had it lived on.
        world.RunFor(1f);
        Assert.False(f.WaitDone);
        Assert.True(other);
    }
}
