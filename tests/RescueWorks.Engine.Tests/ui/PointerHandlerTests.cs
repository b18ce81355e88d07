/*
 * Follows a finger from press to lift on a component that handles raw pointer events. The Pad
 * writes each callback into a list, and the tests compare that list with the frames they sent. A
 * handler that receives the press owns that finger until it lifts or the handler is deactivated,
 * wherever the finger moves. Positions and deltas arrive in canvas units, not pixels.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Ui;

namespace RescueWorks.Engine.Tests.Ui;

public sealed class PointerHandlerTests
{
    private sealed class Pad : Component, IPointerHandler
    {
        public List<string> Events { get; } = new();

        public bool Throw { get; set; }

        public void OnPointerDown(PointerEvent e)
        {
            // Recorded before the throw, so the event is in the list even when the handler fails.
            Events.Add($"down {e.fingerId} {e.position}");
            if (Throw)
                throw new InvalidOperationException("pad broke");
        }

        public void OnPointerDrag(PointerEvent e) => Events.Add($"drag {e.fingerId} {e.delta} {e.isOverTarget}");

        public void OnPointerUp(PointerEvent e) => Events.Add($"up {e.fingerId} {e.isOverTarget}");
    }

    private static (UiFixture fx, Pad pad) Joystick(int w = 1280, int h = 720)
    {
        var fx = new UiFixture(w, h);
        var zone = fx.Element("zone", fx.Canvas, 0, 400, 300, 300);
        // A fully transparent image still takes hits, which gives the pad an invisible touch area
        // at canvas x 0 to 300, y 400 to 700.
        zone.AddComponent<Image>().color = Color.clear;
        return (fx, zone.AddComponent<Pad>());
    }

    [Fact]
    public void The_handler_keeps_its_finger_until_it_lifts_even_outside_its_rect()
    {
        var (fx, pad) = Joystick(1920, 1080);
        fx.Frame(new InputState().WithTouch(5, 150, 900));       // canvas (100, 600)
        Assert.True(fx.Ui.IsFingerCaptured(5) && fx.Ui.IsFingerOverUi(5));
        fx.Frame(new InputState().WithTouch(5, 180, 900));
        fx.Frame(new InputState().WithTouch(5, 180, 900));       // stationary: no drag
        // At scale 1.5 this is canvas (1000, 100). From (120, 600) the delta is (880, -500), and
        // the drag still arrives, with isOverTarget false.
        fx.Frame(new InputState().WithTouch(5, 1500, 150));      // far outside the zone
        fx.Frame(new InputState());

        Assert.Equal(
        [
            $"down 5 {new Vector2(100, 600)}",
            $"drag 5 {new Vector2(20, 0)} True",
            $"drag 5 {new Vector2(880, -500)} False",
            "up 5 False",
        ], pad.Events);
        Assert.False(fx.Ui.IsFingerCaptured(5));
    }

    [Fact]
    public void A_finger_that_starts_outside_is_not_taken_by_sliding_in()
    {
        var (fx, pad) = Joystick();
        fx.Press(600, 100);
        Assert.False(fx.Ui.IsFingerOverUi(0));
        // (100, 500) is inside the zone, but the finger went down at (600, 100), and only the
        // place of the press decides the owner.
        fx.MoveHeld(100, 500);
        fx.Release(100, 500);
        Assert.Empty(pad.Events);
    }

    [Fact]
    public void Deactivating_the_handler_while_held_sends_its_one_up_at_once()
    {
        var (fx, pad) = Joystick();
        fx.Press(100, 500);
        pad.gameObject.SetActive(false);
        fx.MoveHeld(110, 500);
        pad.gameObject.SetActive(true);
        // The pad is active again with the pointer held over it, yet it gets nothing: its up was
        // already sent, and only a new press would start again.
        fx.MoveHeld(120, 500);
        fx.Release(120, 500);
        Assert.Equal([$"down 0 {new Vector2(100, 500)}", "up 0 False"], pad.Events);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_frame_goes_on()
    {
        var (fx, pad) = Joystick();
        fx.ExpectsExceptions = true;
        pad.Throw = true;
        var clicked = false;
        fx.NewButton("ok", fx.Canvas, 600, 100).OnClick += () => clicked = true;

        // The pad throws on finger 1 while finger 2 presses the button in the same frame, so the
        // later click shows that the remaining input was still handled.
        fx.Frame(new InputState().WithTouch(1, 100, 500).WithTouch(2, 620, 120));
        fx.Frame(new InputState());

        Assert.True(clicked);
        Assert.Contains("Pad.OnPointerDown on 'zone'", Assert.Single(fx.Log.Exceptions).Message);
        // The throw does not cost the pad its finger: the matching up still comes.
        Assert.Equal("up 1 True", pad.Events[^1]);
    }
}
