namespace RescueWorks.Game.Art;

/// <summary>The road vehicles of the traffic and the scenes.</summary>
public enum CarKind
{
    Car,
    Van,
    Bus,
}
