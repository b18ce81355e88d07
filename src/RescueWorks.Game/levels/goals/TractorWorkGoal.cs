using RescueWorks.Game.Art;

namespace RescueWorks.Game.Levels;

/// <summary>The field the tractor works with its loader and implements.</summary>
public sealed record TractorWorkGoal(Pose Field) : GoalPiece;
