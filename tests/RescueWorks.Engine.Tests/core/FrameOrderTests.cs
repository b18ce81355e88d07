/*
 * Pins down the order of callbacks within one frame, how many fixed steps a frame makes and when
 * an object spawned in mid-frame joins in. Recorder components log each callback as the world is
 * stepped by chosen amounts of time, and the journal is then compared or counted. The fixed step
 * is 0.02 s, the same as the default frame.
 */
using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Tests.Core;

public sealed class FrameOrderTests
{
    [Fact]
    public void Frame_RunsCallbacksInTheAgreedOrder()
    {
        var world = new TestWorld();
        var r = world.Add<Recorder>();
        // Awake and OnEnable run inside Add, before any frame; Start waits for the first step.
        Assert.Equal(new[] { "r.Awake", "r.OnEnable" }, r.Journal);

        r.Journal.Clear();
        // Even with no delay the call is not made on the spot, but in its own stage of the next
        // frame.
        r.Invoke(r.Later, 0f);
        r.StartTicker();
        // Removes anything written while the sequence was being started, so the journal holds just
        // the one frame.
        r.Journal.Clear();
        world.Step(0.02f);

        //   Start → fixed step → Update → delayed calls → sequences → LateUpdate
        Assert.Equal(new[] { "r.Start", "r.FixedUpdate", "r.Update", "r.Invoke", "r.Sequence", "r.LateUpdate" }, r.Journal);
    }

    [Fact]
    public void FixedUpdate_RunsOncePerFixedStepOfScaledTime()
    {
        var world = new TestWorld();
        var r = world.Add<Recorder>();
        world.Step(0.02f); // Start frame
        r.Journal.Clear();

        // 0.1 / 0.02 gives five fixed steps. The 5 s frame below also gives five, since it is cut
        // to 0.1 s.
        world.Step(0.1f); // clamped to 0.1 s: five steps
        Assert.Equal(5, r.Journal.Count(e => e == "r.FixedUpdate"));

        r.Journal.Clear();
        world.Step(5f); // a stall is clamped, not caught up
        Assert.Equal(5, r.Journal.Count(e => e == "r.FixedUpdate"));

        r.Journal.Clear();
        // Scaled time stands still, so no fixed step comes due, but Update still runs once a
        // frame.
        world.Runtime.Time.timeScale = 0f;
        world.Steps(10);
        Assert.DoesNotContain("r.FixedUpdate", r.Journal);
        Assert.Equal(10, r.Journal.Count(e => e == "r.Update"));
    }

    [Fact]
    public void ComponentAddedDuringUpdate_StartsAndUpdatesFromTheNextFrame()
    {
        var world = new TestWorld();
        var journal = new List<string>();
        var spawner = world.Add<Spawner>();
        spawner.Journal = journal;
        world.Step();
        Assert.Contains("child.Awake", journal);
        Assert.DoesNotContain("child.Update", journal);

        journal.Clear();
        world.Step();
        Assert.Equal(new[] { "child.Start", "child.FixedUpdate", "child.Update", "child.LateUpdate" },
            journal.Where(e => e.StartsWith("child.", StringComparison.Ordinal)));
    }

    private sealed class Spawner : Behaviour
    {
        public List<string> Journal { get; set; } = new();

        public override void Update()
        {
            // Finds the child by name so that it is spawned once; without this each frame would
            // add another.
            if (Scene.Find("child") is not null)
                return;
            // Id and Journal are set before AddComponent because Awake writes to the journal
            // during that call.
            var r = new GameObject(Scene, "child").AddComponent(new Recorder { Id = "child", Journal = Journal });
            _ = r;
        }
    }
}
