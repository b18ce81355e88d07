/*
 * Fills the saved progress with star counts, two of them out of range, opens the level map through
 * the menu and checks the stars and page totals it shows. The test clicks through play and truck
 * selection first, because the map is reached from there.
 */
using RescueWorks.Engine.Ui;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Menu;
using RescueWorks.Game.Tests.Menu;

namespace RescueWorks.Game.Tests.Progress;

public sealed class MapStarsTests
{
    [Fact]
    public void EachLevelShowsItsBestStars_AndEachPageTheStarsWonOfItsTotal()
    {
        var f = new MenuFixture(p =>
        {
            p.SetInt(PrefKeys.Levelunlocked, 6);
            p.SetInt(PrefKeys.StatsStars(0), 3);
            p.SetInt(PrefKeys.StatsStars(1), 2);
            p.SetInt(PrefKeys.StatsStars(2), 9);   // damaged: reads as the most there is
            p.SetInt(PrefKeys.StatsStars(3), 1);
            p.SetInt(PrefKeys.StatsStars(6), -4);  // damaged: reads as none
        });
        f.Settle();
        f.Click(f.Objects.Play);
        f.Click(f.Objects.SelectTruck);
        f.RunFor(1f);
        var record = f.Scene.FindObjectOfType<MapStars>()!;

        // A star counts as lit when its colour equals the record's lit colour.
        int Lit(int level) => record.stars[level].Count(s => s!.color == record.lit);
        Assert.Equal(3, Lit(0));
        Assert.Equal(2, Lit(1));
        Assert.Equal(3, Lit(2));
        Assert.Equal(0, Lit(6));
        Assert.All(record.stars[1], s => Assert.True(s!.gameObject.activeInHierarchy));
        Assert.Equal(0, f.Menu.mapindex);
        int cityLevels = MapPages.LevelsOn(0).Count;
        // 3 + 2 + 3 = 8: level 2's stored 9 counts as three, and level 3's star is missing because
        // it belongs to the next page.
        Assert.Equal($"8 / {cityLevels * 3}", record.tally!.text);

        f.Click(f.Objects.MapNext);
        f.Step();
        Assert.Equal($"1 / {MapPages.LevelsOn(1).Count * 3}", record.tally.text);
        Assert.True(record.stars[3][0]!.gameObject.activeInHierarchy);
        Assert.False(record.stars[0][0]!.gameObject.activeInHierarchy);
    }
}
