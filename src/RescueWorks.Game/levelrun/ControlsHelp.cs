using RescueWorks.Engine.Input;

namespace RescueWorks.Game.LevelRun;

/// <summary>The help panel's lines for the control set in use: keyboard, pad and screen for each action.</summary>
public static class ControlsHelp
{
    private const string Drive = "Drive: W/S, A/D or arrows | pad left stick, triggers | screen GO, R, < >";
    private const string Brake = "Brake: Space | pad B | screen BRAKE";
    private const string Recover = "Stuck? Delete | pad LB | screen RECOVER (5 s off the clock)";

    private const string ArmKeys = "Arm: J/L slew, I/K dipper, Up/Down boom, Left/Right bucket | pad both sticks | drag the two arm sticks";
    private const string ToArm = "Work the arm: Tab | screen ARM / DRIVE; then " + ArmKeysShort;
    private const string ArmKeysShort = "J/L slew, I/K dipper, arrows boom and bucket";
    private const string WorkView = "Work view: P work / chase view, right-drag turn, wheel zoom, numpad 1 / 3 | pad triggers";

    private const string FarmPad = "Pad on the tractor: A engine | L-stick click next part | X up, R-stick click down";
    private const string CutterPad = "Pad on the cutter: X drum | L-stick click arm up, A arm down";

    /// <summary>The lines for the control set in use, then the pad's buttons of the machine whose keys are live.</summary>
    public static string For(int? slot, InputContext live) => For(slot, live, arm: false);

    /// <param name="arm">The level's machine has an arm: its keys are listed whichever set shows.</param>
    public static string For(int? slot, InputContext live, bool arm)
    {
        string lines = For(slot);
        if (arm)
            lines = slot == ControlSlot.ArmJoysticks ? lines + "\n" + WorkView : lines + "\n" + ToArm;
        if ((live & InputContext.Farm) != 0)
            return lines + "\n" + FarmPad;
        return (live & InputContext.Cutter) != 0 ? lines + "\n" + CutterPad : lines;
    }

    /// <summary>The lines for control slot <paramref name="slot"/> (see <see cref="ControlSlot"/>); the driving ones when none shows.</summary>
    public static string For(int? slot) => slot switch
    {
        >= ControlSlot.FirstCannon and < ControlSlot.Count => string.Join("\n",
            "Aim the cannon: I J K L or arrows | pad left stick | drag the AIM knob",
            "Water: E | pad X | screen WATER"),
        ControlSlot.ArmJoysticks => string.Join("\n", ArmKeys, "Back to driving: Tab | screen ARM / DRIVE"),
        _ => string.Join("\n", Drive, Brake, Recover),
    };
}
