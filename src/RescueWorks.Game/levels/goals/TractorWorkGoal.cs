using RescueWorks.Game.Art;

namespace RescueWorks.Game.Levels;

/// <summary>The farm's work: the tractor starts in the field, the tipper truck stands by, and the barn is where the day ends.</summary>
/// <param name="Field">Where the tractor starts its work.</param>
/// <param name="Barn">The spot before the barn door the tractor is driven to once the work is done.</param>
/// <param name="Tipper">Where the tipper truck stands.</param>
public sealed record TractorWorkGoal(Pose Field, Pose Barn, Pose Tipper) : GoalPiece;
