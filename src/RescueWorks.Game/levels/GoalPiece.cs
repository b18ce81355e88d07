namespace RescueWorks.Game.Levels;

/// <summary>One piece of a level's mission; a level's builder is chosen from its pieces.</summary>
public abstract record GoalPiece;
