/*
 * Drives buttons through simulated mouse and touch frames and checks who gets the click. Input
 * passes from the fixture's frame to the UI system, which hit-tests the graphics and hands the
 * press to a button; the tests read the outcome from lists their listeners fill. Because a press
 * is judged against the frame before it, the order of the frame calls is part of each test. Unless
 * a test picks another window, it is 1280x720, so screen and canvas coordinates are equal.
 */
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Ui;

namespace RescueWorks.Engine.Tests.Ui;

public sealed class ClickTests
{
    /// <summary>
    /// Both buttons take the default 100x50 size, so A covers x 100 to 200 and B x 300 to 400, both
    /// at y 100 to 150. The shared list keeps the order of clicks as well as their number.
    /// </summary>
    private static (UiFixture fx, Button a, Button b, List<string> clicks) TwoButtons()
    {
        var fx = new UiFixture();
        var clicks = new List<string>();
        var a = fx.NewButton("A", fx.Canvas, 100, 100);
        var b = fx.NewButton("B", fx.Canvas, 300, 100);
        a.OnClick += () => clicks.Add("A");
        b.OnClick += () => clicks.Add("B");
        return (fx, a, b, clicks);
    }

    [Fact]
    public void A_click_is_a_press_and_release_over_the_same_button()
    {
        var (fx, a, _, clicks) = TwoButtons();

        fx.Press(120, 120);
        Assert.True(a.IsPressed);
        Assert.Empty(clicks);
        fx.Release(120, 120);
        Assert.Equal(["A"], clicks);
        Assert.False(a.IsPressed);

        // pressed on A, released on B: nobody
        fx.Press(120, 120);
        // Still held but now over B: A stops showing as pressed, and B must not take over a press
        // that began elsewhere.
        fx.MoveHeld(320, 120);
        Assert.False(a.IsPressed);
        fx.Release(320, 120);
        // pressed outside, released on A: nobody
        fx.Press(10, 10);
        fx.Release(120, 120);
        // dragged off and back before release: still A's click
        fx.Press(120, 120);
        // Leaving the button only suspends the press; coming back to (130, 130) before the release
        // makes it count again.
        fx.MoveHeld(600, 600);
        fx.MoveHeld(130, 130);
        fx.Release(130, 130);

        Assert.Equal(["A", "A"], clicks);
        Assert.Empty(fx.Log.Exceptions);
    }

    [Fact]
    public void A_press_and_release_between_two_frames_still_clicks()
    {
        var (fx, _, b, clicks) = TwoButtons();
        // Places the pointer over B first, so the loop changes nothing but the mouse button.
        fx.Frame(new InputState().WithPointer(320, 120));
        for (int i = 0; i < 6; i++)
        {
            // The pointer itself is not marked as down; the press arrives only as a Mouse0 key
            // event. Each round must give exactly one click, so six rounds show that none is lost
            // or merged with the next.
            fx.Frame(new InputState().WithPointer(320, 120).Press(KeyCode.Mouse0));
            fx.Frame(new InputState().WithPointer(320, 120));
        }
        Assert.Equal(Enumerable.Repeat("B", 6), clicks);
        Assert.False(b.IsPressed);
    }

    [Fact]
    public void The_topmost_graphic_takes_the_hit()
    {
        var fx = new UiFixture();
        var clicks = new List<string>();
        var under = fx.NewButton("under", fx.Canvas, 100, 100);
        var over = fx.NewButton("over", fx.Canvas, 120, 110);          // later sibling: drawn on top
        // The label has the same rect as its button, so it is what the hit test finds. The click
        // still has to reach "over", its parent.
        var label = fx.Element("label", over, 0, 0, 100, 50).AddComponent<Text>(); // label on top of its own button
        var high = fx.NewCanvas("High", sortingOrder: 3);
        var popup = fx.NewButton("popup", high, 180, 100);               // higher canvas beats later objects
        var low = fx.NewCanvas("Low", sortingOrder: -1);
        var behind = fx.NewButton("behind", low, 100, 100);
        foreach (var btn in new[] { under, over, popup, behind })
        {
            var n = btn.name;
            btn.OnClick += () => clicks.Add(n);
        }

        fx.Tap(110, 105); // only "under" and "behind" here
        fx.Tap(150, 130); // under, over (and its label)
        // x = 200 lies inside both "over" (120 to 220) and "popup" (180 to 280); the canvas with
        // sorting order 3 wins.
        fx.Tap(200, 130); // over and popup
        Assert.Equal(["under", "over", "popup"], clicks);
        Assert.Same(label, fx.Ui.HitTest(new(150, 130)));

        // Both graphics must stop taking hits: with only the label off, the image of "over" would
        // still cover the point.
        label.raycastTarget = false;
        over.GetComponent<Image>()!.raycastTarget = false;
        fx.Tap(150, 130); // falls through to "under"
        Assert.Equal("under", clicks[^1]);
        // "under" still takes hits here, so the pointer counts as over the UI, while (1000, 600)
        // has no graphic at all.
        Assert.True(fx.Ui.IsPointerOverUi(new(150, 130)));
        Assert.False(fx.Ui.IsPointerOverUi(new(1000, 600)));
    }

    [Fact]
    public void Non_interactable_disabled_and_inactive_buttons_get_nothing()
    {
        var fx = new UiFixture();
        var clicks = new List<string>();
        var below = fx.NewButton("below", fx.Canvas, 100, 100);
        var top = fx.NewButton("top", fx.Canvas, 100, 100);
        below.OnClick += () => clicks.Add("below");
        top.OnClick += () => clicks.Add("top");

        top.interactable = false;
        fx.Tap(120, 120);          // blocks the pointer, ignores it
        // A click made from code obeys the same rule as the pointer and reports the refusal by
        // returning false.
        Assert.False(fx.Ui.Click(top));
        Assert.Equal(SelectionState.Disabled, top.state);

        top.interactable = true;
        top.enabled = false;       // its image still blocks; nothing above handles it
        fx.Tap(120, 120);
        Assert.False(fx.Ui.Click(top));
        Assert.Empty(clicks);

        top.enabled = true;
        top.gameObject.SetActive(false);
        fx.Tap(120, 120);          // hidden: the one below is reachable now
        Assert.False(fx.Ui.Click(top));
        Assert.Equal(["below"], clicks);
    }

    [Fact]
    public void A_button_hidden_or_made_non_interactable_while_held_does_not_click()
    {
        var (fx, a, _, clicks) = TwoButtons();
        fx.Press(120, 120);
        // The button is interactable at the press but not at the release, and that alone must
        // cancel the click. It is switched back on only after the release frame.
        a.interactable = false;
        fx.Release(120, 120);
        a.interactable = true;

        fx.Press(120, 120);
        a.gameObject.SetActive(false);
        // Runs a frame while the button is hidden. Showing it again before the release must not
        // bring the old press back.
        fx.MoveHeld(121, 121);
        a.gameObject.SetActive(true);
        fx.Release(120, 120);

        Assert.Empty(clicks);
        Assert.False(a.IsPressed);
    }

    [Fact]
    public void A_throwing_listener_is_logged_with_the_button_name_and_the_others_still_run()
    {
        var fx = new UiFixture { ExpectsExceptions = true };
        var ran = new List<int>();
        var start = fx.NewButton("Start", fx.Canvas, 100, 100);
        // The throwing listener sits between two good ones, so a 3 in the list proves that the
        // rest of the same event still ran, and the 4 that later clicks work too.
        start.OnClick += () => ran.Add(1);
        start.OnClick += () => throw new InvalidOperationException("boom");
        start.OnClick += () => ran.Add(3);
        var other = fx.NewButton("Other", fx.Canvas, 400, 100);
        other.OnClick += () => ran.Add(4);

        fx.Tap(120, 120);
        fx.Tap(420, 120);

        Assert.Equal([1, 3, 4], ran);
        var e = Assert.Single(fx.Log.Exceptions);
        Assert.Contains("Button.OnClick on 'Start'", e.Message);
        Assert.Contains("boom", e.Message);
    }

    [Fact]
    public void Click_taps_the_centre_through_the_hit_test_and_a_player_tap_there_does_the_same()
    {
        var fx = new UiFixture(1920, 1080);
        var count = 0;
        var b = fx.NewButton("Go", fx.Canvas, 200, 100, 100, 50);
        b.OnClick += () => count++;
        fx.Frame();

        // The canvas rect (200, 100, 100, 50) has its centre at (250, 125), which at scale 1.5 is
        // screen (375, 187.5).
        Assert.Equal(new System.Numerics.Vector2(375, 187.5f), fx.Ui.ScreenPointOf(b));
        Assert.True(fx.Ui.Click(b));
        Assert.Equal(1, count);

        var p = fx.Ui.ScreenPointOf(b);
        // Replays by hand what Click did: one frame down and one frame up at the same point,
        // adding one more click.
        fx.Frame(new InputState().WithPointer(p.X, p.Y, down: true));
        fx.Frame(new InputState().WithPointer(p.X, p.Y));
        Assert.Equal(2, count);

        var cover = fx.NewCanvas("Cover", 1);
        // A plain image with no button, on a higher canvas, covers everything. Click goes through
        // the hit test, so it finds the sheet, returns false and leaves the count at 2.
        fx.Element("sheet", cover, 0, 0, 1280, 720).AddComponent<Image>();
        Assert.False(fx.Ui.Click(b));
        Assert.Equal(2, count);
    }

    [Fact]
    public void Hover_follows_the_mouse()
    {
        var (fx, a, b, _) = TwoButtons();
        fx.Frame(new InputState().WithPointer(120, 120));
        Assert.True(a.IsHovered);
        Assert.Equal(SelectionState.Highlighted, a.state);
        fx.Frame(new InputState().WithPointer(320, 120));
        Assert.False(a.IsHovered);
        Assert.True(b.IsHovered);
    }

    [Fact]
    public void Two_fingers_work_two_buttons_at_once()
    {
        var (fx, a, b, clicks) = TwoButtons();
        fx.Frame(new InputState().WithTouch(1, 120, 120).WithTouch(2, 320, 120));
        Assert.True(a.IsPressed && b.IsPressed);
        // Finger 2 is missing from this frame and so counts as lifted, which clicks B while finger
        // 1 still holds A. The empty frame then lifts finger 1, hence the order B, A.
        fx.Frame(new InputState().WithTouch(1, 120, 120));
        fx.Frame(new InputState());
        Assert.Equal(["B", "A"], clicks);
    }
}
