using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Render;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.Art;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Levels;
using RescueWorks.Game.Tests.Art;

namespace RescueWorks.Game.Tests.LevelRun;

/// <summary>From the intro to play on the real scene: skip, the objective over the level's own district, START.</summary>
public sealed class ObjectiveFlowTests
{
    private static readonly Lazy<WorldHandle> World = new(() => new ArtFixture(world: true).World!);

    private static GameObject Objective(LevelRunFixture f) => f.Gc.Panels[PanelSlot.Objective]!;

    private static Button StartButton(LevelRunFixture f) =>
        Objective(f).GetComponentsInChildren<Button>().Single(b => b.gameObject.name == "StartButton");

    /// <summary>The camera that draws last, the one a player sees.</summary>
    private static Camera TopCamera(Scene scene) =>
        scene.FindObjectsOfType<Camera>().Where(c => c.isActiveAndEnabled).OrderByDescending(c => c.depth).First();

    /// <summary>The district whose centre lies nearest the ground point the camera looks at.</summary>
    private static District Looking(Camera camera)
    {
        var t = camera.transform;
        var forward = t.forward;
        var ground = forward.Y < -0.05f ? t.position + forward * (-t.position.Y / forward.Y) : t.position;
        var w = World.Value;
        var centres = new (District, Vector3)[]
        {
            (District.City, w.City.Centre), (District.Highway, w.Highway.Centre), (District.Construction, w.Construction.Centre),
            (District.SnowValley, w.SnowValley.Centre), (District.LumberYard, w.LumberYard.Centre), (District.Farm, w.Farm.Centre),
        };
        return centres.OrderBy(c => Vector2.Distance(new(ground.X, ground.Z), new(c.Item2.X, c.Item2.Z))).First().Item1;
    }

    /// <summary>
    /// SKIP ends only the flight: the objective shows, once, over the level's own district with
    /// time held; a START pressed the moment it shows is honoured and nothing reopens the panel.
    /// </summary>
    [Theory]
    [InlineData(0, District.City)]
    [InlineData(1, District.City)]
    [InlineData(2, District.City)]
    [InlineData(3, District.Highway)]
    [InlineData(4, District.Construction)]
    [InlineData(5, District.Highway)]
    [InlineData(6, District.City)]
    [InlineData(7, District.SnowValley)]
    [InlineData(8, District.City)]
    [InlineData(9, District.SnowValley)]
    [InlineData(10, District.LumberYard)]
    // the low-loader starts on the highway's spur road, 120 m short of the site's gate
    [InlineData(11, District.Highway)]
    [InlineData(12, District.SnowValley)]
    [InlineData(13, District.SnowValley)]
    [InlineData(14, District.Farm)]
    public void SkipDuringTheIntro_StillShowsTheObjectiveOnce_OverItsDistrict_AndStartIsHonoured(int level, District district)
    {
        var f = new LevelRunFixture(level);
        f.RunFor(1f);
        Assert.True(f.Scene.Ui.Click(f.Gc.Skipbtn!.GetComponent<Button>()!));
        int shown = 0;
        bool was = false;
        for (int frame = 0; frame < 600 && !Objective(f).activeInHierarchy; frame++)
        {
            f.Step();
            // from the skip on, what shows is the level's own part of the world
            var top = TopCamera(f.Scene);
            Assert.True(district == Looking(top), $"{top.gameObject.name} at {top.transform.position} looks at {Looking(top)}");
        }
        Assert.True(Objective(f).activeInHierarchy, "the objective shows after a skip");
        Assert.Equal(LevelTable.All[level].Objective, f.Gc.Objectivetxt!.text);
        Assert.Equal(0f, f.Runtime.Time.timeScale);
        Assert.False(GameController.timestart);
        Assert.Equal(district, Looking(TopCamera(f.Scene)));
        f.RunFor(0.5f);
        Assert.Equal(0f, f.Runtime.Time.timeScale);

        Assert.True(f.Scene.Ui.Click(StartButton(f)));
        for (int frame = 0; frame < 240; frame++)
        {
            f.Step();
            bool now = Objective(f).activeInHierarchy;
            if (now && !was)
                shown++;
            was = now;
        }
        Assert.Equal(0, shown);
        Assert.Equal(1f, f.Runtime.Time.timeScale);
        Assert.True(GameController.timestart, "START started the clock");
        Assert.True(f.Gc.timecounter < LevelTable.All[level].TimeLimit, "the clock runs");
        Assert.Equal(district, Looking(TopCamera(f.Scene)));
    }

    /// <summary>The same key cannot both skip and start: a held Enter leaves the objective up until a fresh press.</summary>
    [Theory]
    [InlineData(9)]
    [InlineData(14)]
    public void EnterHeldThroughTheSkip_LeavesTheObjectiveForAFreshPress(int level)
    {
        var f = new LevelRunFixture(level);
        f.RunFor(1f);
        Assert.Same(f.Gc.Skipbtn!.GetComponent<Button>(), f.Scene.Ui.Focus.Current);
        f.Input.HeldKeys.Add(KeyCode.Return);
        f.RunFor(2f);
        Assert.True(Objective(f).activeInHierarchy);
        Assert.False(GameController.timestart);
        Assert.Equal(0f, f.Runtime.Time.timeScale);
        f.Input.HeldKeys.Clear();
        f.Step();
        f.Input.HeldKeys.Add(KeyCode.Return);
        f.Step();
        f.Input.HeldKeys.Clear();
        f.RunFor(1f);
        Assert.False(Objective(f).activeInHierarchy);
        Assert.True(GameController.timestart);
        Assert.Equal(1f, f.Runtime.Time.timeScale);
    }

    [Theory]
    [InlineData(12)]
    [InlineData(4)]
    public void TheMinimap_ShowsTheLevelsDistrict_FromItsFirstFrame(int level)
    {
        var f = new LevelRunFixture(level);
        var map = f.Gc.Map!.GetComponentInChildren<MinimapView>(includeInactive: true)!;
        f.StartPlaying();
        f.Step();
        Assert.NotNull(map.target);
        var at = map.target!.position;
        var start = f.Gc.LevelStarts[level]!.position;
        Assert.True(Vector2.Distance(new(at.X, at.Z), new(start.X, start.Z)) < 60f, $"minimap on {at}, the level starts at {start}");
    }

    /// <summary>A level with a staged intro of its own shows SKIP again, and that press ends it too.</summary>
    [Theory]
    [InlineData(3)]
    [InlineData(12)]
    public void TheSecondSkip_EndsALevelsOwnIntro(int level)
    {
        var f = new LevelRunFixture(level);
        f.RunFor(1f);
        Assert.True(f.Scene.Ui.Click(f.Gc.Skipbtn!.GetComponent<Button>()!));
        f.RunFor(0.5f);
        Assert.False(Objective(f).activeInHierarchy);
        Assert.True(f.Gc.Skipbtn.activeInHierarchy, "the level's own intro offers SKIP");
        Assert.True(f.Scene.Ui.Click(f.Gc.Skipbtn.GetComponent<Button>()!));
        f.RunFor(0.3f);
        Assert.True(Objective(f).activeInHierarchy);
        Assert.Equal(0f, f.Runtime.Time.timeScale);
    }
}
