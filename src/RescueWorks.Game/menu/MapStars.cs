using System.Globalization;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Menu;

/// <summary>The level map's record: each level's best stars under its button, and the stars won on the page showing.</summary>
public sealed class MapStars : Behaviour
{
    public MenuManager? menu;

    /// <summary>Per level, its three stars.</summary>
    public Image?[][] stars = [];

    public Text? tally;
    public Color lit = new(1f, 0.8f, 0.15f);
    public Color unlit = new(0.2f, 0.22f, 0.27f, 0.75f);

    public override void Update()
    {
        for (int level = 0; level < stars.Length; level++)
        {
            int won = LevelStats.Stars(Prefs, level);
            for (int s = 0; s < stars[level].Length; s++)
                if (stars[level][s] is { } star)
                    star.color = s < won ? lit : unlit;
        }
        if (tally is not null && menu is not null)
        {
            var (won, total) = LevelStats.Tally(Prefs, MapPages.LevelsOn(menu.mapindex));
            tally.text = string.Create(CultureInfo.InvariantCulture, $"{won} / {total}");
        }
    }
}
