/*
 * Looks up the heading and key lines that MachineHintCard shows the first time a machine is
 * driven. The card's Update passes in the machine id from the vehicle's MachineHint, and its Open
 * joins the lines with line breaks into one text. The strings are display text only, so changing a
 * key here rebinds nothing.
 */
using RescueWorks.Game.Vehicles;

namespace RescueWorks.Game.Hud;

/// <summary>What the first-use card says about each machine: its name and its three or four key actions.</summary>
public static class MachineHintCards
{
    /// <summary>
    /// An id with no arm here gives null, and MachineHintCard then returns before Open, so no card
    /// shows and the hint is not marked as seen.
    /// </summary>
    public static (string Title, string[] Lines)? For(string machine) => machine switch
    {
        MachineHint.Excavator => ("THE EXCAVATOR", [
            "Tab   switch between driving and the arm",
            "J / L   swing the cab      I / K   the dipper",
            "Up / Down   the boom      Left / Right   the bucket",
            "P   work or chase view      right-drag   turn the view",
        ]),
        MachineHint.Cutter => ("THE SNOW CUTTER", [
            "W A S D   drive to the marked spot",
            "E   start the drum",
            "I / K   raise or lower the drum into the snow",
            "P   work or chase view while it grinds",
        ]),
        MachineHint.Plough => ("THE PLOUGH TRUCK", [
            "W A S D   drive      Space   brake",
            "Push the block with the blade; its wings hold it round a gentle turn",
            "P   work or chase view      right-drag   turn the view",
        ]),
        MachineHint.LowLoader => ("THE LOW-LOADER", [
            "W A S D   drive      Space   brake",
            "Delete   back on the road when stuck",
            "At the gate the excavator comes off: drive it to its spot",
        ]),
        MachineHint.Tractor => ("THE TRACTOR", [
            "Y   start the engine",
            "I   raise the front loader",
            "hold R and O   lower the rear bucket",
            "MORE   the other controls, each with its key",
        ]),
        _ => null,
    };
}
