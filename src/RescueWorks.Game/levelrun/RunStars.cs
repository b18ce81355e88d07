namespace RescueWorks.Game.LevelRun;

/// <summary>
/// Stars for a completed run, from the time left and the crashes taken: three for a clean run
/// inside the level's three-star time, two for one with a fifth of the limit left and at most
/// one knock, one for getting there.
/// </summary>
public static class RunStars
{
    public const int Most = 3;

    /// <summary>Share of the limit, in percent, a run must have left for two stars.</summary>
    public const int TwoStarsLeftPercent = 20;

    /// <summary>Where a level has no three-star time of its own: this share of the limit left, in percent.</summary>
    public const int ThreeStarsLeftPercent = 40;

    /// <summary>
    /// Seconds of play within which each level gives three stars: a practised run's time with 12 %
    /// more, to the second above. The limits themselves are far from even (a practised run uses a tenth
    /// of one and nearly half of another), so a share of the limit cannot tell practised from new.
    /// </summary>
    public static readonly IReadOnlyList<int> ThreeStarSeconds = [54, 60, 68, 53, 58, 36, 63, 73, 41, 114, 60, 53, 36, 40, 28];

    /// <summary>Stars for a run of <paramref name="level"/> that ended with <paramref name="secondsLeft"/> of <paramref name="limitSeconds"/> left.</summary>
    public static int For(int level, float secondsLeft, int limitSeconds, int crashes)
    {
        if (limitSeconds <= 0 || !float.IsFinite(secondsLeft))
            return 1;
        float threeStarLeft = level >= 0 && level < ThreeStarSeconds.Count
            ? limitSeconds - ThreeStarSeconds[level]
            : limitSeconds * ThreeStarsLeftPercent / 100f;
        if (crashes <= 0 && secondsLeft >= threeStarLeft)
            return 3;
        // compared in hundredths of the limit, so 30 s left of 150 is exactly a fifth
        if (crashes <= 1 && secondsLeft * 100f >= (float)limitSeconds * TwoStarsLeftPercent)
            return 2;
        return 1;
    }
}
