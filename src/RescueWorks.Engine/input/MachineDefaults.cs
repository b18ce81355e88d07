/*
 * Fills a set of bindings with the default keyboard and gamepad inputs for the farm machines, the
 * cutter and free flight. Add makes one Set call per action on the object it is given and keeps no
 * state of its own. Farm actions mostly go through the Farm helper, while the cutter and flight
 * actions name their context themselves. The same key or button serves different actions in
 * different contexts, so a new default has to be checked against the others of its own context.
 */
namespace RescueWorks.Engine.Input;

/// <summary>The machines' default keys, kept beside the driving ones in <see cref="InputBindings.CreateDefault"/>.</summary>
internal static class MachineDefaults
{
    public static void Add(InputBindings b)
    {
        // Read only by the NextPart binding below; the Farm helper names the same context itself,
        // so moving these actions to another context means changing both.
        const InputContext farm = InputContext.Farm;
        Farm(b, MachineActions.TractorEngine, KeyCode.Y, KeyCode.JoystickButton0);
        Farm(b, MachineActions.TruckEngine, KeyCode.M);
        Farm(b, MachineActions.TractorBrake, KeyCode.LeftShift);
        Farm(b, MachineActions.Headlights, KeyCode.H);
        Farm(b, MachineActions.Indicators, KeyCode.F);
        Farm(b, MachineActions.Equipment, KeyCode.Alpha8);
        Farm(b, MachineActions.ControlIcons, KeyCode.Alpha9);
        Farm(b, MachineActions.FrontRear, KeyCode.Alpha0);
        Farm(b, MachineActions.FrontBucketOn, KeyCode.F1);
        Farm(b, MachineActions.FrontLiftOn, KeyCode.F4);
        Farm(b, MachineActions.ForksOn, KeyCode.F5);
        Farm(b, MachineActions.RearBucketOn, KeyCode.F6);
        Farm(b, MachineActions.BaffleOn, KeyCode.F7);
        Farm(b, MachineActions.RearBucketWideOn, KeyCode.F8);
        Farm(b, MachineActions.TicksOn, KeyCode.F9);
        Farm(b, MachineActions.TicksOpen, KeyCode.Alpha6);
        Farm(b, MachineActions.TicksClose, KeyCode.Alpha7);
        Farm(b, MachineActions.DoorLeft, KeyCode.Z);
        Farm(b, MachineActions.DoorRight, KeyCode.X);
        Farm(b, MachineActions.WindowLeft, KeyCode.C);
        Farm(b, MachineActions.WindowRight, KeyCode.V);
        Farm(b, MachineActions.Cover, KeyCode.Q);
        Farm(b, MachineActions.HoldTipper, KeyCode.G);
        Farm(b, MachineActions.HoldRearLift, KeyCode.R);
        Farm(b, MachineActions.HoldBucket, KeyCode.B);
        Farm(b, MachineActions.HoldSlide, KeyCode.T);
        Farm(b, MachineActions.HoldForks, KeyCode.N);
        Farm(b, MachineActions.HoldBlade, KeyCode.Alpha5);
        Farm(b, MachineActions.HoldArrow1, KeyCode.Alpha1);
        Farm(b, MachineActions.HoldArrow2, KeyCode.Alpha2);
        Farm(b, MachineActions.HoldArrow3, KeyCode.Alpha3);
        Farm(b, MachineActions.HoldArrow4, KeyCode.Alpha4);
        // the pad picks a part with the left stick's click and moves it with X and the right stick's click
        Farm(b, MachineActions.WorkForward, KeyCode.U, KeyCode.JoystickButton2);
        Farm(b, MachineActions.WorkBack, KeyCode.O, KeyCode.JoystickButton9);
        // Set directly because this action has a pad button and no keyboard key, while the Farm
        // helper requires a key.
        b.Set(MachineActions.NextPart, ActionBinding.Of(KeyCode.JoystickButton8).Holding(KeyCode.JoystickButton8).In(farm));

        // All three pad buttons here also serve in Farm: button 2 is WorkForward there, 8 is
        // NextPart and 0 is TractorEngine. Only the context on the binding tells them apart.
        const InputContext cutter = InputContext.Cutter;
        b.Set(MachineActions.CutterDrum, InputBindings.Button(KeyCode.E, KeyCode.JoystickButton2).In(cutter));
        b.Set(MachineActions.CutterRaise, InputBindings.Button(KeyCode.I, KeyCode.JoystickButton8).In(cutter));
        b.Set(MachineActions.CutterLower, InputBindings.Button(KeyCode.K, KeyCode.JoystickButton0).In(cutter));

        // These names come from InputActions, not MachineActions. A PadAxis covers one direction
        // and reads 0 to 1, so the left stick is split over four actions.
        const InputContext fly = InputContext.FreeFly;
        b.Set(InputActions.FlyForward, ActionBinding.Of(KeyCode.W).With(PadAxis.LeftStickUp).In(fly));
        b.Set(InputActions.FlyBack, ActionBinding.Of(KeyCode.S).With(PadAxis.LeftStickDown).In(fly));
        b.Set(InputActions.FlyLeft, ActionBinding.Of(KeyCode.A).With(PadAxis.LeftStickLeft).In(fly));
        b.Set(InputActions.FlyRight, ActionBinding.Of(KeyCode.D).With(PadAxis.LeftStickRight).In(fly));
        // E and Q are reused here: E also runs CutterDrum in Cutter, and Q is Cover in Farm.
        b.Set(InputActions.FlyUp, ActionBinding.Of(KeyCode.E).With(PadAxis.RightTrigger).In(fly));
        b.Set(InputActions.FlyDown, ActionBinding.Of(KeyCode.Q).With(PadAxis.LeftTrigger).In(fly));
        b.Set(InputActions.FlyFast, ActionBinding.Of(KeyCode.LeftShift, KeyCode.RightShift).In(fly));
    }

    /// <summary>
    /// Leaving out the pad argument passes KeyCode.None, which stands for no pad button, as for
    /// TruckEngine with M alone.
    /// </summary>
    private static void Farm(InputBindings b, string action, KeyCode key, KeyCode pad = KeyCode.None) =>
        b.Set(action, InputBindings.Button(key, pad).In(InputContext.Farm));
}
