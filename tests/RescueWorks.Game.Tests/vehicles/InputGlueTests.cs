/*
 * Checks two small vehicle components inside a Runtime that keeps its preferences in memory.
 * CarControl passes the stick to the CarMover on the same object, and Frontbacktractor switches a
 * tractor between its front and rear controls. Each test registers a builder as scene 0, which
 * hands the component out through a captured local; that local is null until Load has run the
 * builder.
 */
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Physics;
using RescueWorks.Engine.Prefs;
using RescueWorks.Game.Vehicles.Tractor;
using RescueWorks.Game.Vehicles;

namespace RescueWorks.Game.Tests.Vehicles;

public sealed class InputGlueTests
{
    /// <summary>
    /// Has no behaviour of its own: the switch test only needs two components whose enabled flag it
    /// can read.
    /// </summary>
    private sealed class Probe : Behaviour
    {
    }

    [Fact]
    public void CarControl_DrivesTheMoverWithTheAxes_VerticalAsThrottleAndBrake()
    {
        var rt = new Runtime(new MemoryPreferenceStore());
        CarMover? mover = null;
        rt.Scenes.Register(0, s =>
        {
            var car = new GameObject(s, "car");
            mover = car.AddComponent<CarMover>();
            car.AddComponent<CarControl>();
        });
        rt.Load(0);
        // The one vertical value reaches the mover twice. At -1 it leaves accel at -1 and
        // footbrake at 0, while at +1 both read 1.
        rt.Step(new InputState().WithLeftStick(0f, -1f), 0.02f);
        Assert.Equal(-1f, mover!.accel);
        Assert.Equal(0f, mover.footbrake);
        Assert.Equal(0f, mover.handbrake);
        rt.Step(new InputState().WithLeftStick(1f, 0f), 0.02f);
        Assert.Equal(1f, mover.steering);
        Assert.Equal(0f, mover.accel);
        rt.Step(new InputState().WithLeftStick(0f, 1f), 0.02f);
        Assert.Equal(1f, mover.accel);
        Assert.Equal(1f, mover.footbrake);
    }

    [Fact]
    public void Changecontrol_SwapsFrontAndRear_AndTwiceReturnsToTheStart()
    {
        var rt = new Runtime(new MemoryPreferenceStore());
        Frontbacktractor? toggle = null;
        rt.Scenes.Register(0, s =>
        {
            var tractor = new GameObject(s, "tractor");
            toggle = new GameObject(s, "switch").AddComponent<Frontbacktractor>();
            toggle.Tractor = tractor;
            toggle.FrontArrow = tractor.AddComponent<Probe>();
            toggle.RearArron = tractor.AddComponent<Probe>();
            // The rear starts off to mirror the front, so one call has to flip all three states.
            toggle.RearArron.enabled = false;
            toggle.Joystick = new GameObject(s, "rear joystick");
            toggle.Joystick.SetActive(false);
        });
        rt.Load(0);
        var t = toggle!;
        t.Changecontrol();
        Assert.False(t.FrontArrow!.enabled);
        Assert.True(t.RearArron!.enabled);
        Assert.True(t.Joystick!.activeSelf);
        t.Changecontrol();
        Assert.True(t.FrontArrow.enabled);
        Assert.False(t.RearArron.enabled);
        Assert.False(t.Joystick.activeSelf);
    }
}
