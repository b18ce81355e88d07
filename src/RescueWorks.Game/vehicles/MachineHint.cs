using RescueWorks.Engine.Core;

namespace RescueWorks.Game.Vehicles;

/// <summary>Names the kind of machine a vehicle is, for the card that teaches it the first time a player drives one.</summary>
public sealed class MachineHint : Component
{
    public const string Excavator = "excavator";
    public const string Cutter = "cutter";
    public const string Plough = "plough";
    public const string LowLoader = "lowloader";
    public const string Tractor = "tractor";

    public string machine = "";
}
