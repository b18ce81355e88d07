using RescueWorks.Game.Art;

namespace RescueWorks.Game.Levels;

/// <summary>Where the low-loader delivers the excavator on its deck.</summary>
public sealed record LowLoaderGoal(Pose Unload) : GoalPiece;
