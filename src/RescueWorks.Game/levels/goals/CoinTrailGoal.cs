using System.Numerics;

namespace RescueWorks.Game.Levels;

/// <summary>Coins along the way, picked up by driving through them.</summary>
public sealed record CoinTrailGoal(IReadOnlyList<Vector3> Coins) : GoalPiece;
