namespace RescueWorks.Game.Levels;

/// <summary>The six parts of the gameplay world.</summary>
public enum District
{
    City,
    Highway,
    Construction,
    SnowValley,
    LumberYard,
    Farm,
}
