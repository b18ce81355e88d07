using RescueWorks.Game.Art;

namespace RescueWorks.Game.Levels;

/// <summary>The fire truck brought home to its bay, where the parked truck takes its place.</summary>
public sealed record ReturnTruckGoal(Pose Bay) : GoalPiece;
