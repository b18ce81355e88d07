/*
 * Checks that an exception in one component's callback or delayed call is caught and logged while
 * the rest of the frame goes on.
 */
using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Tests.Core;

public sealed class IsolationTests
{
    private sealed class Thrower : Behaviour
    {
        public override void Update() => throw new InvalidOperationException("missing reference");
    }

    private sealed class Counter : Behaviour
    {
        public int Updates;

        public override void Update() => Updates++;
    }

    [Fact]
    public void ExceptionInOneComponent_IsLoggedAndOthersStillUpdate()
    {
        var world = new TestWorld();
        world.Add<Thrower>("bad");
        var counter = world.Add<Counter>("good");
        world.Steps(3);

        Assert.Equal(3, counter.Updates);
        var logged = world.Log.Exceptions.ToList();
        // Three frames give three entries, so a component that throws is neither switched off nor
        // logged only once.
        Assert.Equal(3, logged.Count);
        // The message names the type, the callback and the object, which is what makes a log entry
        // traceable.
        Assert.StartsWith("Thrower.Update on 'bad'", logged[0].Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ThrowingDelayedCall_DoesNotStopTheNextOne()
    {
        var world = new TestWorld();
        var counter = world.Add<Counter>();
        var ran = false;
        counter.Invoke("Boom", () => throw new InvalidOperationException("boom"), 0.1f);
        // Due at the same moment as the throwing call, so it has to survive a failure in the same
        // batch.
        counter.Invoke("After", () => ran = true, 0.1f);
        world.RunFor(0.2f);
        Assert.True(ran);
        Assert.Single(world.Log.Exceptions);
    }
}
