namespace RescueWorks.Engine.Input;

/// <summary>Where an action is in use, for telling a harmless shared key from a conflict.</summary>
[Flags]
public enum InputContext
{
    None = 0,
    Driving = 1,
    Aiming = 2,
    Arm = 4,
    Menu = 8,
    Level = Driving | Aiming | Arm,
    All = Level | Menu,
}
