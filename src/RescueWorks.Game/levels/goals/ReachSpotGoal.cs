using RescueWorks.Game.Art;

namespace RescueWorks.Game.Levels;

/// <summary>A drive to a marked spot, held there until the bar fills; nothing takes the vehicle's place.</summary>
public sealed record ReachSpotGoal(Pose Spot) : GoalPiece;
