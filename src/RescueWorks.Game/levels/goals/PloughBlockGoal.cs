using System.Numerics;

namespace RescueWorks.Game.Levels;

/// <summary>Snow blocking the road that the plough clears.</summary>
public sealed record PloughBlockGoal(Vector3 Centre) : GoalPiece;
