namespace RescueWorks.Engine.Input;

/// <summary>Which contexts can be in use at the same moment, so a key shared between them would act twice.</summary>
public static class InputContexts
{
    /// <summary>What the rig treats as live when no level says otherwise: the machines switch themselves on.</summary>
    public const InputContext DefaultLive = InputContext.All & ~(InputContext.Farm | InputContext.Cutter | InputContext.FreeFly);

    /// <summary>What stops acting while the free-fly camera is on.</summary>
    public const InputContext OffWhileFlying = InputContext.Driving | InputContext.Aiming | InputContext.Arm | InputContext.Machines;

    public static bool LiveTogether(InputContext a, InputContext b)
    {
        if ((a & b) != 0)
            return true;
        // every machine is driven, so its keys are live with the driving keys
        if (Has(a, InputContext.Driving) && (b & InputContext.Machines) != 0)
            return true;
        if (Has(b, InputContext.Driving) && (a & InputContext.Machines) != 0)
            return true;
        // the tractor's loader is worked with the arm joysticks
        return (Has(a, InputContext.Farm) && Has(b, InputContext.Arm)) || (Has(b, InputContext.Farm) && Has(a, InputContext.Arm));
    }

    private static bool Has(InputContext set, InputContext flag) => (set & flag) != 0;
}
