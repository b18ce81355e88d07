using System.Numerics;

namespace RescueWorks.Game.Levels;

/// <summary>The snow mountain the cutter grinds down.</summary>
public sealed record SnowMountainGoal(Vector3 Centre) : GoalPiece;
