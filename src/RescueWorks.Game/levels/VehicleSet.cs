namespace RescueWorks.Game.Levels;

/// <summary>Which of the run controller's vehicle groups show: one member per vehicle-set method of the controller.</summary>
public enum VehicleSet
{
    LM1,
    LM3,
    LM4,
    LM5,
    LM6,
    LM7,
}
