using RescueWorks.Game.Art;

namespace RescueWorks.Game.Levels;

/// <summary>
/// One level, everything about it that differs from the others: where it plays, how long the
/// player has and what they are told, how long the intro flies and which vehicle groups show,
/// the line it logs on start, the weather, and where its start, goals and route sit in the world.
/// </summary>
/// <param name="IntroVehicles">The vehicle groups the run controller shows for the intro.</param>
/// <param name="PlayVehicles">The vehicle groups the mission controller shows once the level is playable.</param>
/// <param name="LogLine">What the run controller logs when the level starts, if anything.</param>
/// <param name="Place">Where the level's content goes in the built world.</param>
public sealed record LevelInfo(
    int Index,
    District District,
    int TimeLimit,
    string Objective,
    float IntroSeconds,
    VehicleSet IntroVehicles,
    VehicleSet PlayVehicles,
    string? LogLine,
    Func<WorldHandle, LevelPlace> Place,
    bool Night = false,
    bool Rain = false);
