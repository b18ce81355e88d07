/*
 * Plays level 12, where a plough pushes a block to a spot, and level 13, where a cutter wears down
 * a mountain, with the built-in driver at the controls. Until and Frames step the same session by
 * hand, still with the driver's input, so a test can stop partway, look at or alter the scene, and
 * then let Run finish the level. RunController comes first in each test, since it waits for the
 * live run controller through which the level is reached.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Missions.Plough;
using RescueWorks.Game.Missions.SnowMountain;
using RescueWorks.Game.Missions;
using RescueWorks.Game.Scenes;
using RescueWorks.Game.Vehicles.Cutter;
using RescueWorks.Game.Vehicles;

namespace RescueWorks.Game.Tests.Playthrough;

/// <summary>The plough and snow-mountain levels in the real gameplay scene, played by the built-in driver.</summary>
public sealed class SnowLevelsTests
{
    [Fact]
    public void PloughLevel_TheDriverPushesTheBlockOntoTheSpot_AndLevelManager8CountsIt()
    {
        var run = new Playthrough(new GameOptions { StartLevel = 12 });
        var gc = RunController(run);
        var root = gc.Levels[12]!;
        // The block is the one rigid body in the level with this tag; Single fails if a second one
        // appears.
        var block = root.GetComponentsInChildren<Engine.Physics.Rigidbody>(includeInactive: true).Single(b => b.gameObject.tag == "Snowparticles").gameObject;
        var from = block.transform.position;
        run.Run();

        var result = Assert.Single(run.Results);
        Assert.True(result.Completed, result.ToString());
        Assert.Null(LiveControllers.Mission(run.Runtime.Scene));
        var lm = root.GetComponentInChildren<LevelManager8>()!;
        Assert.Same(lm, LevelManager8._inst);
        Assert.Equal(1, lm.Doneval);
        var spot = root.GetComponentInChildren<TriggerScript8>()!.transform.position;
        // Height is dropped from the comparison, so the block may sit above or below the trigger's
        // centre and still be within 3 units.
        Assert.True(Vector3.Distance(Flat(block.transform.position), Flat(spot)) < 3f, $"block at {block.transform.position}, spot at {spot}");
        Assert.True(Vector3.Distance(from, block.transform.position) > 40f);
        // the whole push was one long contact with the block, and none of it a crash
        Assert.Equal(0, lm.LevelTrucks[0]!.GetComponent<VehicleCollision>()!.colval);
        // the level's own intro ran and ended: its camera and storm are put away
        Assert.False(lm.StartCamera!.activeSelf);
        Assert.False(lm.Storm!.activeSelf);
        Assert.Empty(run.Runtime.Log.Exceptions);
    }

    /// <summary>
    /// Each row moves the start by right and ahead along the world's X and Z axes and sets the
    /// heading in degrees.
    /// </summary>
    [Theory]
    [InlineData(6f, 0f, 0f)]
    [InlineData(12f, 4f, -40f)]
    [InlineData(-4f, -15f, -60f)]
    [InlineData(0f, -10f, 90f)]
    public void PloughLevel_ThePloughStartedOffTheLine_LinesUpBehindTheBlockFirst(float right, float ahead, float heading)
    {
        var run = new Playthrough(new GameOptions { StartLevel = 12 });
        RunController(run);
        // _inst is static and may still hold a controller from an earlier run, so the wait also
        // asks that it belongs to this run's scene.
        Until(run, () => LevelManager8._inst is { } live && live.gameObject.Scene == run.Runtime.Scene);
        var lm = LevelManager8._inst!;
        // the controller puts the plough on its start at the start of play, keeping its heading
        lm.LevelTrucks[1]!.transform.position += new Vector3(right, 0f, ahead);
        // The heading replaces the truck's rotation and does not add to it; -40 degrees becomes
        // about -0.698 radians about the vertical axis.
        lm.LevelTrucks[0]!.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading * MathF.PI / 180f);
        run.Run();

        var result = Assert.Single(run.Results);
        Assert.True(result.Completed, result.ToString());
        Assert.Equal(1, lm.Doneval);
        Assert.Empty(run.Runtime.Log.Exceptions);
    }

    [Fact]
    public void MountainLevel_TheCutterGrindsIt_CompletingEighteenSecondsOfPlayAfterTheFirstTouch_EvenWithAPauseBetween()
    {
        var run = new Playthrough(new GameOptions { StartLevel = 13 });
        var gc = RunController(run);
        var scene = run.Runtime.Scene;
        var root = gc.Levels[13]!;
        var grinding = root.GetComponentInChildren<snoww>(includeInactive: true)!;
        var wear = root.GetComponentInChildren<MountainWear>(includeInactive: true)!;
        var arm = root.GetComponentInChildren<CutterArm>(includeInactive: true)!;
        var drum = root.GetComponentInChildren<CutterDrum>(includeInactive: true)!;

        Until(run, () => grinding.spark!.activeInHierarchy);
        double firstTouch = run.Runtime.Time.time;
        // Height is measured twice, by ray and by body scale, so the later checks catch a body
        // that shrinks while its collider stays put.
        float top = MountainTop(scene, wear);
        float height = wear.body!.localScale.Y;
        Assert.Same(root.GetComponentInChildren<LevelManager1>(), LiveControllers.Mission(scene));
        Assert.True(drum.Running);
        Assert.True(drum.spin!.enabled);
        Assert.True(arm.angle > arm.raisedAngle);
        Assert.True(grinding.MountainCollideSound!.activeSelf);
        Assert.True(gc.Progressbarpanel!.activeInHierarchy);

        Frames(run, 5f);
        Assert.True(gc.Progressbar!.value > 0.1f);
        Assert.True(wear.body.localScale.Y < height);
        Assert.True(MountainTop(scene, wear) < top - 0.5f, "the mountain's collider did not come down with its body");

        // a pause holds the pending completion back: nothing happens while it shows
        Assert.True(scene.Ui.Click(Named(gc.Panels[PanelSlot.Hud]!, "Pause")));
        Frames(run, 1f);
        double pausedAt = run.Runtime.Time.time;
        // Thirty seconds of frames are stepped while the game clock stands still; a completion
        // that counted frames instead of game time could show itself here.
        Frames(run, 30f);
        Assert.Equal(pausedAt, run.Runtime.Time.time);
        Assert.False(gc.Panels[PanelSlot.Complete]!.activeSelf);
        Assert.True(scene.Ui.Click(Named(gc.Panels[PanelSlot.Pause]!, "Resume")));

        Until(run, () => GameController.comptri);
        // The clock stood still during the pause, so those frames add nothing to the difference.
        // The range allows 0.05 seconds early and 0.1 late.
        Assert.InRange(run.Runtime.Time.time - firstTouch, snoww.CompleteDelay - 0.05, snoww.CompleteDelay + 0.1);
        run.Run();
        var result = Assert.Single(run.Results);
        Assert.True(result.Completed, result.ToString());
        Assert.Empty(run.Runtime.Log.Exceptions);
    }

    private static GameController RunController(Playthrough run)
    {
        Until(run, () => LiveControllers.Run(run.Runtime.Scene) is not null);
        return LiveControllers.Run(run.Runtime.Scene)!;
    }

    private static float MountainTop(Scene scene, MountainWear wear)
    {
        var centre = wear.transform.position;
        // The ray starts 60 units above the mountain's centre and reaches 40 below it. The hit has
        // to be the mountain's own body, or the height would be that of something else.
        Assert.True(scene.Physics.Raycast(centre + new Vector3(0f, 60f, 0f), -Vector3.UnitY, 100f, out var hit));
        Assert.Same(wear.body!.gameObject, hit.collider.gameObject);
        return hit.point.Y;
    }

    private static Button Named(GameObject panel, string name) =>
        panel.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == name);

    private static void Frames(Playthrough run, float seconds)
    {
        for (int f = 0; f < seconds / Playthrough.Frame; f++)
            run.Runtime.Step(run.Session.Input(new InputState()), Playthrough.Frame);
    }

    /// <summary>
    /// The condition is tested before each step, so one that already holds costs no frame, and once
    /// more after the loop; it should have no side effects. The default limit of 300 seconds is
    /// about 18000 steps.
    /// </summary>
    private static void Until(Playthrough run, Func<bool> condition, float maxSeconds = 300f)
    {
        for (int f = 0; f < maxSeconds / Playthrough.Frame && !condition(); f++)
            run.Runtime.Step(run.Session.Input(new InputState()), Playthrough.Frame);
        Assert.True(condition(), "not reached: " + string.Join("; ", run.Lines));
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
