using RescueWorks.Game.Art;

namespace RescueWorks.Game.Levels;

/// <summary>The truck stage of a staged mission: the truck reaches its spot first.</summary>
public sealed record TruckStageGoal(Pose Spot) : GoalPiece;
