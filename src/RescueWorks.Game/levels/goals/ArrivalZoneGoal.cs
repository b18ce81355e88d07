using RescueWorks.Game.Art;

namespace RescueWorks.Game.Levels;

/// <summary>A marked spot the player's vehicle must reach and hold.</summary>
public sealed record ArrivalZoneGoal(Pose Spot) : GoalPiece;
