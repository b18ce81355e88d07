using System.Numerics;

namespace RescueWorks.Game.Levels;

/// <summary>A pile of mud the excavator scoops from, piece by piece.</summary>
public sealed record MudPileGoal(Vector3 Centre) : GoalPiece;
