using RescueWorks.Engine.Prefs;

namespace RescueWorks.Game.LevelRun;

/// <summary>
/// Each level's best stars and best time. Read clamped, as every saved value is: stars from 0 to 3,
/// and a time that is not a positive number of seconds counts as none, so a damaged entry costs
/// that one record and never the rest.
/// </summary>
public static class LevelStats
{
    public static int Stars(IPreferenceStore prefs, int level) =>
        Math.Clamp(prefs.GetInt(PrefKeys.StatsStars(level), 0), 0, RunStars.Most);

    /// <summary>The level's best time in seconds, or null before its first completion.</summary>
    public static float? Best(IPreferenceStore prefs, int level)
    {
        float best = prefs.GetFloat(PrefKeys.StatsBest(level), 0f);
        return float.IsFinite(best) && best > 0f ? best : null;
    }

    /// <summary>Stars won and stars there are to win on <paramref name="levels"/>.</summary>
    public static (int won, int total) Tally(IPreferenceStore prefs, IEnumerable<int> levels)
    {
        int won = 0, total = 0;
        foreach (int level in levels)
        {
            won += Stars(prefs, level);
            total += RunStars.Most;
        }
        return (won, total);
    }

    /// <summary>
    /// Keeps a completed run: the stars if they beat the level's best, the time if it is shorter
    /// than the best by at least the tenth of a second the panel shows.
    /// </summary>
    public static RunRecord Record(IPreferenceStore prefs, int level, int stars, float seconds)
    {
        stars = Math.Clamp(stars, 1, RunStars.Most);
        float time = MathF.Max(0.1f, MathF.Round(float.IsFinite(seconds) ? seconds * 10f : 0f) / 10f);
        int bestStars = Stars(prefs, level);
        if (stars > bestStars)
        {
            prefs.SetInt(PrefKeys.StatsStars(level), stars);
            bestStars = stars;
        }
        float? best = Best(prefs, level);
        bool newBest = best is not { } old || time < old - 0.05f;
        if (newBest)
            prefs.SetFloat(PrefKeys.StatsBest(level), time);
        return new RunRecord(level, stars, time, newBest ? time : best!.Value, newBest, bestStars);
    }
}
