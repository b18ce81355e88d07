/*
 * Checks how the test fixture treats exceptions thrown by components: by default the run fails
 * with the logged message, and with ExpectsExceptions set they stay in the log for the test to
 * read.
 */
using RescueWorks.Engine.Core;
using RescueWorks.Tests;
using Xunit.Sdk;

namespace RescueWorks.Game.Tests.Art;

public sealed class SceneFixtureTests
{
    private sealed class Throws : Behaviour
    {
        public override void Update() => throw new InvalidOperationException("broken on purpose");
    }

    [Fact]
    public void AComponentThatThrows_FailsTheStepThatLoggedIt()
    {
        var f = new ArtFixture(world: false);
        // A clean run first shows that the later failure comes from the added component.
        f.RunFor(0.1f);
        _ = new GameObject(f.Scene, "Broken").AddComponent<Throws>();

        var failure = Assert.Throws<FailException>(() => f.RunFor(1f));
        Assert.Contains("broken on purpose", failure.Message);
    }

    [Fact]
    public void ATestThatExpectsTheException_ReadsItFromTheLog()
    {
        var f = new ArtFixture(world: false) { ExpectsExceptions = true };
        _ = new GameObject(f.Scene, "Broken").AddComponent<Throws>();
        f.RunFor(3 * SceneFixture.FrameLength);
        // One Update for each of the three frames gives three entries.
        Assert.Equal(3, f.Log.Exceptions.Count());
    }
}
