using RescueWorks.Game.Art;

namespace RescueWorks.Game.Levels;

/// <summary>The log truck whose bed the logs are loaded onto.</summary>
public sealed record LogTruckGoal(Pose Spot) : GoalPiece;
