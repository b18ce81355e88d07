using System.Numerics;

namespace RescueWorks.Game.Levels;

/// <summary>Logs the excavator picks up.</summary>
public sealed record LogPileGoal(Vector3 Centre) : GoalPiece;
