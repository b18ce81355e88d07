namespace RescueWorks.Game.Scenes.Gameplay;

/// <summary>One level's content: where it plays, what the player does, how long they have, what they are told.</summary>
public sealed record LevelInfo(int Index, District District, LevelKind Kind, int TimeLimit, string Objective, bool Night = false, bool Rain = false);
