/*
 * Checks what happens at the end of an object's life, both by Destroy and by a scene load. Destroy
 * only marks its target: the object stays attached and its OnDisable and OnDestroy run later,
 * within a Step. The tests therefore look at the state once right after the call and again after
 * stepping.
 */
using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Tests.Core;

public sealed class DestroyAndLoadTests
{
    /// <summary>
    /// Keeps a static reference to the live instance, set in Awake and cleared in OnDestroy, to
    /// show when OnDestroy really runs.
    /// </summary>
    private sealed class Controller : Behaviour
    {
        public static Controller? _instance;
        public int Fired;

        public override void Awake() => _instance = this;

        public override void OnDestroy()
        {
            // Clears the static only if it still points here, so an old instance that dies late
            // cannot wipe out its successor.
            if (_instance == this)
                _instance = null;
        }

        public void Complete() => Fired++;
    }

    private sealed class Destroyer : Behaviour
    {
        public GameObject? Target;
        /// <summary>
        /// Starts at -1, which no child count can be, so a test can tell that Update never got this
        /// far.
        /// </summary>
        public int ChildCountAfterDestroy = -1;

        public override void Update()
        {
            if (Target is null)
                return;
            Destroy(Target);
            // Read straight after Destroy in the same Update, while the child must still be
            // attached; otherwise parent would be null here.
            ChildCountAfterDestroy = Target.transform.parent!.childCount;
            Target = null;
        }
    }

    [Fact]
    public void DestroyedChild_StillCountedByItsParentUntilTheFrameEnds()
    {
        var world = new TestWorld();
        var parent = new GameObject(world.Scene, "parent");
        var child = parent.CreateChild("child");
        var journal = new List<string>();
        child.AddComponent(new Recorder { Id = "child", Journal = journal });
        var d = world.Add<Destroyer>();
        d.Target = child;

        world.Step();

        Assert.Equal(1, d.ChildCountAfterDestroy);
        Assert.Equal(0, parent.transform.childCount);
        Assert.True(child.IsDestroyed);
        // Skips the start-up and frame callbacks, so the comparison covers only the ending and its
        // order.
        Assert.Equal(new[] { "child.OnDisable", "child.OnDestroy" }, journal.Skip(journal.IndexOf("child.OnDisable")));
    }

    [Fact]
    public void SceneLoad_DiscardsPendingCallsAndEndsEveryComponent()
    {
        var world = new TestWorld();
        var c = world.Add<Controller>();
        var journal = new List<string>();
        world.Add<Recorder>().Journal = journal;
        // Due after 0.1 s. The scene is replaced before that, and the full second run below would
        // show a call that survived.
        c.Invoke(c.Complete, 0.1f);

        world.Runtime.Scenes.LoadScene(1);
        world.Step();
        world.RunFor(1f);

        Assert.Equal(0, c.Fired);
        Assert.Contains("r.OnDestroy", journal);
        Assert.Equal(1, world.Runtime.Scenes.ActiveBuildIndex);
        Assert.Empty(world.Scene.Objects);
    }

    [Fact]
    public void LiveInstanceStatic_ClearedWhenItsOwnerIsDestroyed()
    {
        var world = new TestWorld();
        var c = world.Add<Controller>();
        Assert.Same(c, Controller._instance);
        world.Scene.Destroy(c.gameObject);
        // The reference outlives the Destroy call and goes away only with the step that follows.
        Assert.Same(c, Controller._instance);
        world.Step();
        Assert.Null(Controller._instance);
    }

    [Fact]
    public void DestroyedComponent_GetsNoMoreCallbacks()
    {
        var world = new TestWorld();
        var journal = new List<string>();
        var r = world.Add<Recorder>();
        r.Journal = journal;
        // Would write to the journal at 0.5 s, well inside the second that is run after the
        // component is gone.
        r.Invoke(r.Later, 0.5f);
        world.Step();
        world.Scene.Destroy(r);
        world.Step();
        // Drops the entries of the teardown itself, so anything found later is a callback to a
        // dead component.
        journal.Clear();
        world.RunFor(1f);
        Assert.Empty(journal);
        // Destroying a component leaves its game object in place, merely without that component.
        Assert.Null(r.gameObject.GetComponent<Recorder>());
    }

    [Fact]
    public void ASceneLoad_FreesAndShowsThePointer_WhateverTheLastSceneAskedFor()
    {
        var world = new TestWorld();
        world.Runtime.Input.lockCursor = true;
        world.Runtime.Input.cursorVisible = false;
        world.Runtime.Scenes.LoadScene(0);
        world.Step();
        Assert.False(world.Runtime.Input.lockCursor);
        Assert.True(world.Runtime.Input.cursorVisible);
    }
}
