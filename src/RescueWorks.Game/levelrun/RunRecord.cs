namespace RescueWorks.Game.LevelRun;

/// <summary>What a completed run earned and what the level's record is after it.</summary>
/// <param name="Seconds">The run's time, to a tenth of a second.</param>
/// <param name="Best">The level's best time after this run (this run's when <paramref name="NewBest"/>).</param>
/// <param name="BestStars">The most stars the level has given, this run included.</param>
public sealed record RunRecord(int Level, int Stars, float Seconds, float Best, bool NewBest, int BestStars);
