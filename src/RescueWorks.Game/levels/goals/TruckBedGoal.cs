using RescueWorks.Game.Art;

namespace RescueWorks.Game.Levels;

/// <summary>The truck bed that scooped snow or mud goes into.</summary>
public sealed record TruckBedGoal(Pose Spot) : GoalPiece;
