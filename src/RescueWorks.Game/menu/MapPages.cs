using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Levels;

namespace RescueWorks.Game.Menu;

/// <summary>
/// Which levels each page of the level map holds: a page per part of the world, the highway and
/// the building site beside it sharing one. A level's page comes from where it plays, so a new
/// row in the level table lands on the right page by itself.
/// </summary>
public static class MapPages
{
    public const int Count = 5;

    /// <summary>The pages' names, page 0 first.</summary>
    public static readonly IReadOnlyList<string> Names = ["City", "Highway & Site", "Snow Valley", "Lumber Yard", "Farm"];

    private static readonly int[][] Levels = Build();

    /// <summary>The levels on a page, lowest first; none for a page outside 0 to 4.</summary>
    public static IReadOnlyList<int> LevelsOn(int page) => page is >= 0 and < Count ? Levels[page] : [];

    /// <summary>The page holding a level; a level past the last one is on the last level's page.</summary>
    public static int PageOf(int level) => PageOf(LevelTable.All[Math.Clamp(level, 0, PrefKeys.LevelCount - 1)].District);

    public static int PageOf(District district) => district switch
    {
        District.City => 0,
        District.Highway or District.Construction => 1,
        District.SnowValley => 2,
        District.LumberYard => 3,
        _ => 4,
    };

    private static int[][] Build()
    {
        var pages = new List<int>[Count];
        for (int p = 0; p < Count; p++)
            pages[p] = new List<int>();
        foreach (var level in LevelTable.All)
            pages[PageOf(level.District)].Add(level.Index);
        return pages.Select(p => p.ToArray()).ToArray();
    }
}
