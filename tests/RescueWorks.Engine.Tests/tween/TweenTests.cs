/*
 * Tests the tweens a scene runs through Scene.Tweens: moves, scale pulses, rotations, plain values
 * and UI panels, plus the ease curves behind them. A call returns a handle whose IsActive turns
 * false once the tween has finished, been replaced, failed or lost its target. Nothing moves until
 * the world steps, and each frame lasts 0.02 s, so a duration of 1 s means 50 steps. Many tests
 * therefore stop one step early or half way, check the state there, and then run on to the exact
 * end.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Tests.Core;
using RescueWorks.Engine.Tween;
using RescueWorks.Engine.Ui;

namespace RescueWorks.Engine.Tests.Tween;

public sealed class TweenTests
{
    /// <summary>
    /// Its three coordinates differ from each other and from zero, so a skipped or swapped axis
    /// shows.
    /// </summary>
    private static readonly Vector3 Target = new(3f, 4f, 5f);

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.OutExpo)]
    [InlineData(Ease.Spring)]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.OutBounce)]
    public void Move_LandsExactlyOnItsTargetAtTheEnd(Ease ease)
    {
        var world = new TestWorld();
        var go = new GameObject(world.Scene, "panel");
        int completed = 0;
        var handle = world.Scene.Tweens.MoveTo(go, Target, 1f, ease: ease).OnComplete(() => completed++);

        // 49 frames reach 0.98 s, one short of the end, so the tween must still be running.
        world.Steps(49);
        Assert.NotEqual(Target, go.transform.position);
        Assert.True(handle.IsActive);

        world.Step();
        // Compared without tolerance: the last step must set the target itself, whatever rounding
        // the curve brings.
        Assert.Equal(Target, go.transform.position);
        Assert.False(handle.IsActive);
        Assert.Equal(1, completed);

        // Frames after the end must not run the completion callback again.
        world.Steps(10);
        Assert.Equal(1, completed);
        Assert.Empty(world.Log.Exceptions);
    }

    [Fact]
    public void Move_ReadsTheDestinationAtTheCallAndTheStartWhenTheDelayEnds()
    {
        var world = new TestWorld();
        var go = new GameObject(world.Scene, "title");
        var marker = new GameObject(world.Scene, "titleloc");
        marker.transform.position = new Vector3(0f, 10f, 0f);
        world.Scene.Tweens.MoveTo(go, marker.transform, 1f, delay: 0.5f, ease: Ease.Linear);
        // The destination was already read at the call, so moving the marker now must change
        // nothing.
        marker.transform.position = new Vector3(99f, 99f, 99f);

        // 20 frames are 0.4 s of the 0.5 s delay, during which the object must not be touched.
        world.Steps(20);
        Assert.Equal(Vector3.Zero, go.transform.position);

        // someone else puts it elsewhere while the delay runs: the move starts from there
        go.transform.position = new Vector3(10f, 0f, 0f);
        world.Steps(5);   // delay over
        world.Steps(25);  // half way
        // Half way from the new start (10, 0, 0) to (0, 10, 0). A start read at the call would
        // give (0, 5, 0).
        AssertNear(new Vector3(5f, 5f, 0f), go.transform.position, 1e-3f);

        world.Steps(25);
        Assert.Equal(new Vector3(0f, 10f, 0f), go.transform.position);
    }

    [Fact]
    public void Move_OnChosenAxesLeavesTheOthersAlone()
    {
        var world = new TestWorld();
        var go = new GameObject(world.Scene, "exit");
        go.transform.position = new Vector3(0f, 0f, 7f);
        // The Z of 100 must be ignored, since only X and Y are chosen.
        world.Scene.Tweens.MoveTo(go, new Vector3(2f, 3f, 100f), 0.2f, axes: TweenAxes.XY);
        world.Steps(10);
        Assert.Equal(new Vector3(2f, 3f, 7f), go.transform.position);
    }

    [Fact]
    public void MoveLocal_MovesRelativeToTheParent()
    {
        var world = new TestWorld();
        var parent = new GameObject(world.Scene, "canvas");
        parent.transform.position = new Vector3(100f, 0f, 0f);
        var child = parent.CreateChild("panel");
        world.Scene.Tweens.MoveLocalTo(child, new Vector3(0f, -50f, 0f), 0.2f);
        world.Steps(10);
        Assert.Equal(new Vector3(0f, -50f, 0f), child.transform.localPosition);
        // The parent's 100 on X is added to the local target, so local and world positions differ.
        Assert.Equal(new Vector3(100f, -50f, 0f), child.transform.position);
    }

    [Fact]
    public void UiMove_PutsThePanelWhereTheMarkerWasAtTheCall_ThroughScaledParents()
    {
        var world = new TestWorld();
        var canvas = new GameObject(world.Scene, "Canvas");
        canvas.AddComponent<Canvas>();
        var group = canvas.CreateChild("Rightbtns group");
        var groupRect = group.AddComponent<RectTransform>();
        groupRect.anchoredPosition = new Vector2(-200f, 50f);
        // The panel's parent is scaled and shifted while the marker hangs directly under the
        // canvas with other anchors. Copying anchoredPosition across would miss, so the goal is
        // compared as a centre in canvas space.
        group.transform.localScale = new Vector3(2f, 2f, 1f);
        var panel = group.CreateChild("Rightbtns").AddComponent<RectTransform>();
        panel.anchoredPosition = new Vector2(900f, 0f); // off screen
        var marker = canvas.CreateChild("Rightbtnsloc").AddComponent<RectTransform>();
        marker.anchorMin = marker.anchorMax = new Vector2(1f, 0.5f);
        marker.anchoredPosition = new Vector2(-150f, 20f);
        // Must be read before the marker is moved below, as the tween aims at where it was at the
        // call.
        var goal = marker.GetCanvasRect().center;

        world.Scene.Tweens.MoveAnchoredTo(panel, marker, 1f, delay: 0.6f, ease: Ease.Spring, ignoreTimeScale: true);
        marker.anchoredPosition = Vector2.Zero;
        // Exactly the 0.6 s delay plus the 1 s move.
        world.RunFor(1.6f);

        var landed = panel.GetCanvasRect().center;
        Assert.True(Vector2.Distance(goal, landed) < 1e-3f, $"expected {goal}, got {landed}");
    }

    [Fact]
    public void TimeScaleZero_HoldsScaledTweens_ButNotRealTimeOnes()
    {
        var world = new TestWorld();
        var game = new GameObject(world.Scene, "game");
        var menu = new GameObject(world.Scene, "menu");
        world.Scene.Tweens.MoveTo(game, Target, 0.5f);
        world.Scene.Tweens.MoveTo(menu, Target, 0.5f, ignoreTimeScale: true);
        world.Runtime.Time.timeScale = 0f;

        // 30 frames are 0.6 s of real time, enough for the menu's 0.5 s move, while scaled time
        // stands still.
        world.Steps(30);
        Assert.Equal(Vector3.Zero, game.transform.position);
        Assert.Equal(Target, menu.transform.position);

        world.Runtime.Time.timeScale = 1f;
        // The game object needs its full 0.5 s from here, as the pause used up none of it.
        world.Steps(25);
        Assert.Equal(Target, game.transform.position);
    }

    [Fact]
    public void NewerMove_ReplacesTheOlderOne()
    {
        var world = new TestWorld();
        var coin = new GameObject(world.Scene, "coin");
        bool olderCompleted = false;
        var older = world.Scene.Tweens.MoveTo(coin, new Vector3(10f, 0f, 0f), 0.6f).OnComplete(() => olderCompleted = true);
        world.Steps(10);
        var midway = coin.transform.position;
        Assert.True(midway.X is > 0f and < 10f);

        var newer = world.Scene.Tweens.MoveTo(coin, Vector3.Zero, 0.1f, ease: Ease.Linear);
        // The older handle ends within the call that starts the newer move, before another frame
        // runs.
        Assert.False(older.IsActive);
        // One frame is a fifth of 0.1 s, so four fifths of the way back to zero remain, hence
        // midway * 0.8.
        world.Step();
        // the newer one starts from wherever the older left it
        AssertNear(midway * 0.8f, coin.transform.position, 1e-4f);

        // 1.2 s is well past the older move's 0.6 s, so its callback would have run by now had it
        // only been hidden. A replaced tween does not count as completed.
        world.Steps(60);
        Assert.Equal(Vector3.Zero, coin.transform.position);
        Assert.False(olderCompleted);
        Assert.False(newer.IsActive);
        Assert.Equal(0, world.Scene.Tweens.Count);
    }

    [Fact]
    public void Pulse_PingPongsBetweenRestingAndGrownScale_AndARestartDoesNotCreep()
    {
        var world = new TestWorld();
        var play = new GameObject(world.Scene, "play");
        var amount = new Vector3(0.3f, 0.3f, 0f);
        var pulse = world.Scene.Tweens.ScaleAdd(play, amount, 0.5f);

        world.Steps(12); // 0.24 s: quadratic ease-in is still slow
        // At 0.24 of 0.5 s the eased share is 0.48 squared, about 0.23, so the scale is about 1.07
        // and under the limit of 1.075. A linear pulse would already be at 1.144.
        Assert.True(play.transform.localScale.X < 1f + 0.3f * 0.5f * 0.5f);
        // Completes 25 frames, one half swing: the pulse is fully grown here, at rest 25 frames
        // later and grown again after another 25. It keeps going until replaced or ended.
        world.Steps(13);
        AssertNear(new Vector3(1.3f, 1.3f, 1f), play.transform.localScale, 1e-3f);
        world.Steps(25);
        AssertNear(Vector3.One, play.transform.localScale, 1e-3f);
        world.Steps(25);
        AssertNear(new Vector3(1.3f, 1.3f, 1f), play.transform.localScale, 1e-3f);
        Assert.True(pulse.IsActive);

        // the menu starts the pulse again mid-swing: it keeps the same resting scale
        world.Steps(10);
        // The scale is above 1 at this moment. Taking it as the new resting scale would push the
        // next peak past 1.3, and each restart would enlarge the object further.
        world.Scene.Tweens.ScaleAdd(play, amount, 0.5f);
        Assert.False(pulse.IsActive);
        world.Steps(25);
        AssertNear(new Vector3(1.3f, 1.3f, 1f), play.transform.localScale, 1e-3f);
        world.Steps(25);
        AssertNear(Vector3.One, play.transform.localScale, 1e-3f);
    }

    [Fact]
    public void DestroyedOrUnloadedTargets_EndSilently()
    {
        var world = new TestWorld();
        var doomed = new GameObject(world.Scene, "doomed");
        var survivor = new GameObject(world.Scene, "survivor");
        bool completed = false;
        var h1 = world.Scene.Tweens.MoveTo(doomed, Target, 1f).OnComplete(() => completed = true);
        // A move and a pulse run side by side on one object; both must end when it is destroyed.
        var h2 = world.Scene.Tweens.ScaleAdd(doomed, Vector3.One, 0.2f);
        var h3 = world.Scene.Tweens.MoveTo(survivor, Target, 1f).OnComplete(() => completed = true);
        world.Steps(5);

        world.Scene.Destroy(doomed);
        world.Step();
        Assert.False(h1.IsActive);
        Assert.False(h2.IsActive);
        Assert.True(h3.IsActive);

        // Loading a scene ends the tweens of the old one, including those whose object was never
        // destroyed by hand.
        world.Runtime.Load(1);
        Assert.False(h3.IsActive);
        // 1.2 s outlasts the 1 s moves, so a completion callback that was still pending would show
        // up. Ending because the target is gone must not run it.
        world.Steps(60);
        Assert.False(completed);
        Assert.Empty(world.Log.Exceptions);

        // starting a tween on an object that is already gone does nothing
        Assert.False(world.Scene.Tweens.MoveTo(doomed, Target, 1f).IsActive);
    }

    [Fact]
    public void InactiveTarget_Waits_AndGoesOnWhenShownAgain()
    {
        var world = new TestWorld();
        var panel = new GameObject(world.Scene, "panel");
        var button = panel.CreateChild("button");
        world.Scene.Tweens.MoveTo(button, Target, 0.4f, delay: 0.2f, ease: Ease.Linear);
        world.Steps(5);
        // Hides the button through its parent, with 0.1 s of its delay still to run.
        panel.SetActive(false);
        // 2 s is far longer than the whole tween, so delay and move must both stand still while
        // the target is hidden.
        world.Steps(100);
        Assert.Equal(Vector3.Zero, button.transform.position);

        panel.SetActive(true);
        world.Steps(5);  // rest of the delay
        world.Steps(10); // half of the move
        AssertNear(Target * 0.5f, button.transform.position, 1e-3f);
        world.Steps(10);
        Assert.Equal(Target, button.transform.position);
    }

    [Fact]
    public void Spring_OvershootsAndSettlesOnTheEnd()
    {
        // Looks at the curve alone first, sampled at 101 points: it must pass 1 by 2 to 30
        // percent, yet give exactly 0 and 1 at its ends.
        float peak = 0f;
        for (int i = 0; i <= 100; i++)
            peak = MathF.Max(peak, EaseCurves.Evaluate(Ease.Spring, i / 100f));
        Assert.InRange(peak, 1.02f, 1.3f);
        Assert.Equal(1f, EaseCurves.Evaluate(Ease.Spring, 1f));
        Assert.Equal(0f, EaseCurves.Evaluate(Ease.Spring, 0f));

        var world = new TestWorld();
        var go = new GameObject(world.Scene, "settings");
        world.Scene.Tweens.MoveTo(go, new Vector3(0f, 10f, 0f), 1f, ease: Ease.Spring);
        float highest = 0f;
        for (int i = 0; i < 50; i++)
        {
            world.Step();
            highest = MathF.Max(highest, go.transform.position.Y);
        }
        // The peak is over the target by more than 1 percent of the distance, so the move must not
        // clamp the eased value to 1.
        Assert.True(highest > 10.1f);
        Assert.Equal(10f, go.transform.position.Y);
    }

    [Fact]
    public void Rotate_TakesTheShortWayRound()
    {
        var world = new TestWorld();
        var go = new GameObject(world.Scene, "arrow");
        go.transform.localEulerAngles = new Vector3(0f, 350f, 0f);
        // The short way is 40° forward through 360. A quarter of the time adds 10° to 350 and
        // arrives at 0, whereas turning back by 320° would be at 270.
        world.Scene.Tweens.RotateTo(go, new Vector3(0f, 30f, 0f), 0.4f, ease: Ease.Linear);
        world.Steps(5);
        Assert.InRange(go.transform.localEulerAngles.Y, 0f, 0.01f);
        world.Steps(15);
        Assert.Equal(30f, go.transform.localEulerAngles.Y, 3);
    }

    [Fact]
    public void ValueTo_ReportsEveryStep_AndAFaultyCallbackIsLoggedAndEnds()
    {
        var world = new TestWorld();
        var seen = new List<float>();
        world.Scene.Tweens.ValueTo(0f, 1f, 0.1f, seen.Add, ease: Ease.Linear);
        int calls = 0;
        // Throws on its first call, so it must be ended there: one call and one logged exception,
        // though ten frames run.
        var faulty = world.Scene.Tweens.ValueTo(0f, 1f, 1f, _ => { calls++; throw new InvalidOperationException("boom"); });
        world.Steps(10);

        // 0.1 s is five frames with one report each; the starting value 0 gets no report of its
        // own.
        Assert.Equal(5, seen.Count);
        Assert.Equal(1f, seen[^1]);
        // Compares each value with its follower, so the reports must rise strictly.
        Assert.True(seen.Zip(seen.Skip(1)).All(p => p.First < p.Second));
        Assert.False(faulty.IsActive);
        Assert.Equal(1, calls);
        Assert.Single(world.Log.Exceptions);
    }

    [Fact]
    public void CompletionCallbacks_AreIsolated()
    {
        var world = new TestWorld();
        var a = new GameObject(world.Scene, "a");
        var b = new GameObject(world.Scene, "b");
        bool secondRan = false;
        // Both moves end in the same frame, and the throwing callback belongs to the one started
        // first, so its failure must not keep the second from running.
        world.Scene.Tweens.MoveTo(a, Target, 0.1f).OnComplete(() => throw new InvalidOperationException("boom"));
        world.Scene.Tweens.MoveTo(b, Target, 0.1f).OnComplete(() => secondRan = true);
        world.Steps(5);
        Assert.True(secondRan);
        var error = Assert.Single(world.Log.Exceptions);
        // The logged message must name the object whose callback failed.
        Assert.Contains("'a'", error.Message);
    }

    [Fact]
    public void TweenStartedDuringAFrame_RunsItsWholeTimeFromTheNextFrame()
    {
        var world = new TestWorld();
        var starter = world.Add<StartsMoveOnFirstUpdate>("mover");
        world.Step(); // its first Update starts the move, which does not advance in this frame
        Assert.Equal(Vector3.Zero, starter.transform.position);
        // The move lasts ten frames counted from the one after its start: nine are not enough, the
        // tenth arrives. Counting the starting frame too would finish one step early.
        world.Steps(9);
        Assert.NotEqual(Target, starter.transform.position);
        world.Step();
        Assert.Equal(Target, starter.transform.position);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    private sealed class StartsMoveOnFirstUpdate : Behaviour
    {
        /// <summary>
        /// Update runs every frame. Without this guard each frame would replace the move with a
        /// fresh one, and the target would not be reached on time.
        /// </summary>
        private bool _started;

        public override void Update()
        {
            if (_started)
                return;
            _started = true;
            Scene.Tweens.MoveTo(gameObject, Target, 0.2f);
        }
    }
}
