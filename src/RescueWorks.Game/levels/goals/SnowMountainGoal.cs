using System.Numerics;
using RescueWorks.Game.Art;

namespace RescueWorks.Game.Levels;

/// <summary>The snow mountain the cutter grinds down, and the marked spot the cutter works it from.</summary>
public sealed record SnowMountainGoal(Vector3 Centre, float Radius, float Height, Pose CutterSpot) : GoalPiece;
