namespace RescueWorks.Engine.Input;

/// <summary>Where an action is in use, for telling a harmless shared key from a conflict.</summary>
/// <remarks>
/// The machine contexts (<see cref="Fire"/>, <see cref="Farm"/>, <see cref="Cutter"/>) are each live
/// with <see cref="Driving"/> but never with one another; see <see cref="InputContexts.LiveTogether"/>.
/// </remarks>
[Flags]
public enum InputContext
{
    None = 0,
    Driving = 1,
    Aiming = 2,
    Arm = 4,
    Menu = 8,

    /// <summary>The fire truck's cannon.</summary>
    Fire = 16,

    /// <summary>The tractor, its cab and dashboard, and the tipper beside it.</summary>
    Farm = 32,

    /// <summary>The snow cutter's drum and arm.</summary>
    Cutter = 64,

    /// <summary>The free-fly camera; the vehicle's keys are off while it flies.</summary>
    FreeFly = 128,

    Machines = Fire | Farm | Cutter,
    Level = Driving | Aiming | Arm | Machines | FreeFly,
    All = Level | Menu,
}
