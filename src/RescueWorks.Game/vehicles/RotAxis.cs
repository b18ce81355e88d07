namespace RescueWorks.Game.Vehicles;

/// <summary>Which local Euler angle a rotating machine part turns.</summary>
public enum RotAxis
{
    XAxis = 0,
    YAxis = 1,
    ZAxis = 2,
}
