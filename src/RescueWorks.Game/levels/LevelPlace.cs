using System.Numerics;
using RescueWorks.Game.Art;
using RescueWorks.Game.Missions;

namespace RescueWorks.Game.Levels;

/// <summary>
/// A level laid into the built world: the start, the mission's goal pieces, the road a player
/// takes (its last point is the goal spot) and what the intro flies over.
/// </summary>
public sealed record LevelPlace(Pose Start, IReadOnlyList<GoalPiece> Mission, IReadOnlyList<Vector3> Route, Vector3 IntroCentre);
