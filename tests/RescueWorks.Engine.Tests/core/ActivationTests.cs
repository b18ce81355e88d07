/*
 * Checks how the active flag of an object, those of its parents and the enabled flag of a
 * component together decide which callbacks run and what lookups find. Recorder components write
 * their callbacks to a journal, and the tests compare it after stepping the world.
 */
using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Tests.Core;

public sealed class ActivationTests
{
    [Fact]
    public void InactiveParent_KeepsChildrenAsleepUntilActivated()
    {
        var world = new TestWorld();
        var root = new GameObject(world.Scene, "root");
        // The root is switched off before the child exists, so the child's component is added
        // while asleep and not even Awake runs.
        root.SetActive(false);
        var child = root.CreateChild("child");
        var journal = new List<string>();
        child.AddComponent(new Recorder { Journal = journal });
        world.Steps(2);
        Assert.Empty(journal);
        // activeSelf is the child's own flag and stays true; activeInHierarchy also takes in the
        // parents.
        Assert.True(child.activeSelf);
        Assert.False(child.activeInHierarchy);

        root.SetActive(true);
        world.Step();
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.Start", "r.FixedUpdate", "r.Update", "r.LateUpdate" }, journal);

        journal.Clear();
        root.SetActive(false);
        world.Step();
        // Switching off brings OnDisable alone: no frame callbacks follow, and the objects are not
        // destroyed.
        Assert.Equal(new[] { "r.OnDisable" }, journal);
    }

    [Fact]
    public void DisabledComponent_GetsNoUpdate_AndStartWaitsForEnable()
    {
        var world = new TestWorld();
        var go = new GameObject(world.Scene, "obj");
        // Disabled before it is added, so Awake runs but OnEnable and Start wait for the enabled
        // flag.
        var r = new Recorder { enabled = false };
        go.AddComponent(r);
        world.Steps(2);
        Assert.Equal(new[] { "r.Awake" }, r.Journal);

        r.enabled = true;
        world.Step();
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.Start", "r.FixedUpdate", "r.Update", "r.LateUpdate" }, r.Journal);
    }

    [Fact]
    public void Lookups_SeeOnlyActiveObjects()
    {
        var world = new TestWorld();
        var a = new GameObject(world.Scene, "truck") { tag = "Player" };
        var b = new GameObject(world.Scene, "truck2") { tag = "Player" };
        Assert.Same(a, world.Scene.FindWithTag("Player"));
        // Both trucks carry the tag. Hiding the first makes the same lookup move on to the second.
        a.SetActive(false);
        Assert.Same(b, world.Scene.FindWithTag("Player"));
        Assert.Null(world.Scene.Find("truck"));
        var cab = b.CreateChild("cab");
        Assert.Same(cab, world.Scene.Find("truck2/cab"));
        var counter = cab.AddComponent<Recorder>();
        Assert.Same(counter, world.Scene.FindObjectOfType<Recorder>());
        // The recorder sits on the cab, so hiding its parent is enough to take it out of the
        // search.
        b.SetActive(false);
        Assert.Null(world.Scene.FindObjectOfType<Recorder>());
    }
}
