/*
 * Runs the gameplay scene on chosen levels and checks what the HUD shows once play has begun:
 * boxes that stay apart, white words on dark backing, the siren, and the minimap with its frame
 * and player arrow. Each test builds its own LevelRunFixture and calls StartPlaying, then reaches
 * objects by name through Shown, by component, or through Gc. It then compares screen rectangles,
 * colours or active state.
 */
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Missions.Staged;

namespace RescueWorks.Game.Tests.LevelRun;

/// <summary>The machine levels' own HUD boxes on the real screen: each clear of the shared ones and of each other.</summary>
public sealed class MachineHudLayoutTests
{
    [Theory]
    [InlineData(10, "Coins", "ArmGuide")]
    [InlineData(10, "Joystick1View/HintBox", "ArmGuide")]
    [InlineData(14, "Coins", "Jobs")]
    [InlineData(14, "Coins", "DrawerTab")]
    [InlineData(14, "Jobs", "DrawerTab")]
    [InlineData(14, "DrawerTab", "Time")]
    [InlineData(14, "Jobs", "LoaderStick/Hint")]
    [InlineData(14, "Jobs", "LoaderStick/BaseImage")]
    public void TwoBoxesThatShowTogether_DoNotCoverEachOther(int level, string first, string second)
    {
        var f = new LevelRunFixture(level);
        f.StartPlaying();
        var a = Shown(f, first);
        var b = Shown(f, second);
        var ra = f.Scene.Ui.ScreenRectOf(a.GetComponent<RectTransform>()!);
        var rb = f.Scene.Ui.ScreenRectOf(b.GetComponent<RectTransform>()!);
        // One true term is enough: the boxes are apart if one ends at or before the other begins
        // on either axis. Touching edges pass: a box from 0 to 100 beside one starting at 100
        // gives 100 <= 100.
        bool apart = ra.x + ra.width <= rb.x || rb.x + rb.width <= ra.x || ra.y + ra.height <= rb.y || rb.y + rb.height <= ra.y;
        Assert.True(apart, $"{first} {ra} covers {second} {rb}");
    }

    [Theory]
    [InlineData(7, "JoystickView/HintBox")]
    [InlineData(7, "Joystick1View/HintBox")]
    [InlineData(13, "ArmUp")]
    [InlineData(13, "ArmDown")]
    [InlineData(12, "Left")]
    [InlineData(12, "Right")]
    [InlineData(12, "Reverse")]
    public void WhiteWordsOnSnow_SitOnADarkBacking(int level, string path)
    {
        var f = new LevelRunFixture(level);
        f.StartPlaying();
        var box = Shown(f, path);
        var words = box.GetComponentInChildren<Text>();
        Assert.NotNull(words);
        Assert.True(words.color.r > 0.9f && words.color.g > 0.9f && words.color.b > 0.9f, $"{path} words are not white");
        var back = box.GetComponent<Image>()!.color;
        // Brightness weighted by channel, green the most: a grey of 0.25 gives 0.25 and passes the
        // 0.3 limit, while pure green gives 0.7152 and fails. Alpha is tested as well, because a
        // dark but nearly clear box would still show the snow.
        float light = 0.2126f * back.r + 0.7152f * back.g + 0.0722f * back.b;
        Assert.True(light < 0.3f && back.a >= 0.5f, $"{path} backing {back} lets the snow through");
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    [InlineData(11, false)]
    [InlineData(12, false)]
    [InlineData(13, false)]
    [InlineData(14, false)]
    public void TheSiren_ShowsAndSounds_OnlyWhereTheMachineHasOne(int level, bool siren)
    {
        var f = new LevelRunFixture(level);
        // The scene has already loaded, so the value counts only where it is read from here on.
        // With 2 stored, soundon and policeSound follow the row's flag, while soundoff stays
        // hidden on all of these levels.
        f.Prefs.SetInt(PrefKeys.Siren, 2);
        f.StartPlaying();
        var gc = f.Gc;
        Assert.Equal(siren, gc.soundon!.activeInHierarchy);
        Assert.False(gc.soundoff!.activeInHierarchy);
        Assert.Equal(siren, gc.policeSound!.activeInHierarchy);
        // the player's choice stays for the next fire truck
        Assert.Equal(2, f.Prefs.GetInt(PrefKeys.Siren));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(12)]
    public void TheMinimap_SitsInsideADarkFrame(int level)
    {
        var f = new LevelRunFixture(level);
        f.StartPlaying();
        var frame = Shown(f, "Minimap");
        var view = frame.GetComponentInChildren<MinimapView>();
        Assert.NotNull(view);
        var outer = f.Scene.Ui.ScreenRectOf(frame.GetComponent<RectTransform>()!);
        var inner = f.Scene.Ui.ScreenRectOf(view.gameObject.GetComponent<RectTransform>()!);
        // All four sides need a margin of at least 4, so a map touching even one edge of its frame
        // fails.
        Assert.True(inner.x - outer.x >= 4f && outer.xMax - inner.xMax >= 4f
            && inner.y - outer.y >= 4f && outer.yMax - inner.yMax >= 4f, $"map {inner} fills its frame {outer}");
        var back = frame.GetComponent<Image>()!.color;
        float light = 0.2126f * back.r + 0.7152f * back.g + 0.0722f * back.b;
        Assert.True(light < 0.3f && back.a >= 0.9f, $"frame {back} lets the snow through");
    }

    [Fact]
    public void TheHighwayCrash_LosesItsSiren_WhenTheExcavatorTakesOver()
    {
        var f = new LevelRunFixture(3);
        f.Prefs.SetInt(PrefKeys.Siren, 2);
        f.StartPlaying();
        var lm = LevelManager4._inst!;
        // Raising the flag by hand stands for the truck's arrival and saves driving there.
        lm.Truckreached = true;
        // Waits at most 600 frames for the swap. The pattern is also false for a null slot, which
        // ends the loop at once.
        for (int k = 0; k < 600 && lm.LevelTrucks[1] is { activeInHierarchy: false }; k++)
            f.Step();
        Assert.True(lm.LevelTrucks[1]!.activeInHierarchy, "the excavator never took over");
        // The siren gets one more frame after the swap to go quiet before it is checked.
        f.Step();
        Assert.False(f.Gc.soundon!.activeInHierarchy);
        Assert.False(f.Gc.soundoff!.activeInHierarchy);
        Assert.False(f.Gc.policeSound!.activeInHierarchy);
        Assert.Equal(2, f.Prefs.GetInt(PrefKeys.Siren));
        // one "you" on the minimap, on the machine now driven
        f.Step();
        var you = PlayerArrows(f);
        Assert.Single(you);
        Assert.Same(lm.LevelTrucks[1], you[0].gameObject);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(8)]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(14)]
    public void TheMinimap_ShowsOnePlayerArrow_OnTheDrivenVehicle(int level)
    {
        var f = new LevelRunFixture(level);
        f.StartPlaying();
        // Right after the start the vehicle may be null or still inactive; the pattern waits
        // through both, for up to 10 seconds.
        f.RunUntil(() => f.Gc.Presentvahicle is { activeInHierarchy: true }, 10f);
        f.Step();
        var you = PlayerArrows(f);
        Assert.Single(you);
        Assert.Same(f.Gc.Presentvahicle, you[0].gameObject);
        // and the map is centred on it
        Assert.Same(f.Gc.Presentvahicle!.transform, f.Scene.FindObjectOfType<MinimapView>()!.target);
    }

    /// <summary>
    /// Markers that are disabled or sit on inactive objects are left out, so a vehicle that is
    /// switched off does not count as a second arrow.
    /// </summary>
    private static List<MinimapMarker> PlayerArrows(LevelRunFixture f) =>
        [.. f.Scene.FindObjectsOfType<MinimapMarker>().Where(m => m.icon == MinimapIcon.Arrow && m.enabled && m.gameObject.activeInHierarchy)];

    // "Parent/Name" picks the Name under an object called Parent, where a name repeats
    private static GameObject Shown(LevelRunFixture f, string path)
    {
        var parts = path.Split('/');
        // Only the first and last parts of the path are used, and the ancestor may be any number
        // of levels up. "Joystick1View/HintBox" takes the active HintBox somewhere below
        // Joystick1View; "Coins" has one part and matches by name alone.
        var found = f.Scene.Objects.Where(o => o.activeInHierarchy && o.name == parts[^1]
            && (parts.Length == 1 || HasAncestor(o.transform, parts[0]))).ToList();
        // No match means a hidden or renamed box, and several mean an ambiguous path; both fail
        // here, before any layout is compared.
        Assert.True(found.Count == 1, $"{found.Count} showing objects match {path}");
        return found[0];
    }

    private static bool HasAncestor(Transform t, string name)
    {
        // Starts at the parent, so an object never counts as its own ancestor.
        for (var p = t.parent; p is not null; p = p.parent)
            if (p.gameObject.name == name)
                return true;
        return false;
    }
}
