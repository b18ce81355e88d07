namespace RescueWorks.Engine.Audio;

/// <summary>The sounds the game makes without sound files.</summary>
public enum ProceduralSound
{
    /// <summary>Idle engine drone; loops.</summary>
    EngineHum,
    /// <summary>Two-tone emergency wail; loops.</summary>
    Siren,
    /// <summary>Button click.</summary>
    Click,
    /// <summary>Hiss of a water jet; loops.</summary>
    WaterSpray,
    /// <summary>Two-note coin pickup.</summary>
    CoinChime,
    /// <summary>Impact with a metallic ring.</summary>
    Crash,
    /// <summary>Latch and thud of a car door.</summary>
    Door,
    /// <summary>Dashboard indicator relay.</summary>
    IndicatorTick,
    /// <summary>Starter motor cranking until the engine catches.</summary>
    Starter,
    /// <summary>Light four-chord background tune; loops.</summary>
    MusicLoop,
    /// <summary>Roar and crackle of a fire; loops.</summary>
    FireCrackle,
    /// <summary>Grind of metal dragged along a wall; loops.</summary>
    Scrape,
}
