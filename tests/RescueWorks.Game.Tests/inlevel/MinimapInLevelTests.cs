/*
 * Checks that the minimap starts north up, that the display page stores the player's choice as a
 * preference, and that the map takes it up when its object is switched off and on again.
 */
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.Settings;

namespace RescueWorks.Game.Tests.InLevel;

public sealed class MinimapInLevelTests
{
    [Fact]
    public void TheMinimap_KeepsNorthUp_UnlessTheDisplayPageTurnsItToHeadingUp()
    {
        var f = new InLevelFixture(level: 0);
        f.StartPlaying();
        var view = f.Scene.FindObjectOfType<MinimapView>()!;
        Assert.False(view.rotateWithTarget, "north up by default");

        // The page is built by hand with just the label this test reads, so no settings screen has
        // to be opened.
        var page = new GameObject(f.Scene, "Display").AddComponent<DisplayPage>();
        page.Minimap = new GameObject(f.Scene, "MinimapChoice").AddComponent<Text>();
        page.NextMinimap();
        Assert.Equal("HEADING UP", page.Minimap.text);
        Assert.Equal(1, f.Runtime.Prefs.GetInt(SettingKeys.MinimapHeadingUp, 0));

        // the next time the HUD shows (the next level, a return from pause) the map follows the choice
        view.gameObject.SetActive(false);
        view.gameObject.SetActive(true);
        Assert.True(view.rotateWithTarget);
        // A second press goes back round to north up.
        page.NextMinimap();
        Assert.Equal("NORTH UP", page.Minimap.text);
    }
}
