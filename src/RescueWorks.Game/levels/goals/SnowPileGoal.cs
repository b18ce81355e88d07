using System.Numerics;

namespace RescueWorks.Game.Levels;

/// <summary>Snow the excavator scoops up.</summary>
public sealed record SnowPileGoal(Vector3 Centre) : GoalPiece;
