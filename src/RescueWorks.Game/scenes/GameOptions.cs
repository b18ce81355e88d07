using RescueWorks.Game.Autoplay;

namespace RescueWorks.Game.Scenes;

/// <summary>How this run of the game was asked to start (from the command line).</summary>
public sealed record GameOptions
{
    /// <summary>Start the gameplay scene on this level instead of the menu.</summary>
    public int? StartLevel { get; init; }

    /// <summary>Let the built-in driver play.</summary>
    public bool Autoplay { get; init; }

    /// <summary>The driver plays like a person: late reactions and imperfect steering (seeded).</summary>
    public bool HumanLike { get; init; }

    /// <summary>How late and how far off that person is.</summary>
    public HumanProfile Human { get; init; } = new();

    /// <summary>The driver presses menu and dialog buttons with the keyboard only.</summary>
    public bool AutoplayKeys { get; init; }

    /// <summary>First and last level the driver plays, inclusive.</summary>
    public (int First, int Last)? LevelRange { get; init; }
}
