using RescueWorks.Game.Art;

namespace RescueWorks.Game.Levels;

/// <summary>A fire to put out from the parking spot beside it.</summary>
public sealed record FireSiteGoal(FireSite Site) : GoalPiece;
