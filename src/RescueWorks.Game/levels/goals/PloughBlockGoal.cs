using System.Numerics;
using RescueWorks.Game.Art;

namespace RescueWorks.Game.Levels;

/// <summary>A block of snow on the ground and the marked spot the plough is to push it into.</summary>
public sealed record PloughBlockGoal(Vector3 Block, Pose Spot) : GoalPiece;
