using RescueWorks.Game.Art;

namespace RescueWorks.Game.Levels;

/// <summary>The excavator stage of a staged mission, after the truck's.</summary>
public sealed record ExcavatorStageGoal(Pose Spot) : GoalPiece;
