/*
 * Checks that scene lookups by tag and by component type stay right while objects are added,
 * retagged and destroyed. Lookups are repeated between the changes, so a result remembered from an
 * earlier call would show up as stale.
 */
using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Tests.Core;

public sealed class LookupTests
{
    /// <summary>
    /// A subclass, so that a lookup of the base type must return both kinds and a lookup of this
    /// type must leave plain recorders out.
    /// </summary>
    private sealed class OtherRecorder : Recorder;

    [Fact]
    public void TagLookups_FollowCreationOrder_ThroughRetaggingAndDestroys()
    {
        var world = new TestWorld();
        var first = new GameObject(world.Scene, "first");
        var second = new GameObject(world.Scene, "second") { tag = "Player" };
        var third = new GameObject(world.Scene, "third") { tag = "Player" };
        // Tagged last but created first: results follow creation, not the order of tagging.
        first.tag = "Player";
        Assert.Same(first, world.Scene.FindWithTag("Player"));
        Assert.Equal(new[] { first, second, third }, world.Scene.FindGameObjectsWithTag("Player"));

        first.tag = "Cone";
        world.Scene.Destroy(second);
        // No step has run since Destroy, yet the object is already missing from the lookup.
        Assert.Equal(new[] { third }, world.Scene.FindGameObjectsWithTag("Player"));
        // Retagging an object between its Destroy and the next step must not bring it back under
        // the new tag.
        second.tag = "Cone";
        world.Step();
        Assert.Equal(new[] { first }, world.Scene.FindGameObjectsWithTag("Cone"));
        Assert.DoesNotContain(second, world.Scene.Objects);

        // a destroyed object's tag no longer reaches the scene
        second.tag = "Player";
        Assert.Equal(new[] { third }, world.Scene.FindGameObjectsWithTag("Player"));
        Assert.Empty(world.Scene.FindGameObjectsWithTag("Nothing"));
    }

    [Fact]
    public void TypeLookups_SeeComponentsAddedAfterTheFirstLookup_AndLoseDestroyedOnes()
    {
        var world = new TestWorld();
        var early = world.Add<OtherRecorder>("early");
        // This lookup comes before the other two objects exist, so they have to join a type that
        // was already queried.
        Assert.Same(early, world.Scene.FindObjectOfType<Recorder>());
        var plain = world.Add<Recorder>("plain");
        var late = world.Add<OtherRecorder>("late");
        Assert.Equal(new Recorder[] { early, plain, late }, world.Scene.FindObjectsOfType<Recorder>());
        Assert.Equal(new[] { early, late }, world.Scene.FindObjectsOfType<OtherRecorder>());

        world.Scene.Destroy(early.gameObject);
        world.Step();
        Assert.Same(plain, world.Scene.FindObjectOfType<Recorder>());
        Assert.Same(late, world.Scene.FindObjectOfType<OtherRecorder>());
        Assert.DoesNotContain(early, world.Scene.AllComponents);
    }
}
