using RescueWorks.Game.Art;

namespace RescueWorks.Game.Levels;

/// <summary>A vehicle to hitch at one spot and tow to another.</summary>
public sealed record TowGoal(Pose Pickup, Pose DropOff) : GoalPiece;
