using RescueWorks.Engine.Render;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Scenes;
using RescueWorks.Game.Vehicles;

namespace RescueWorks.Game.Tests.Playthrough;

/// <summary>Through every hand-over from one vehicle to the next the minimap shows the player once.</summary>
public sealed class PlayerArrowTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(9)]
    [InlineData(11)]
    public void TheMinimap_ShowsExactlyOnePlayerArrow_WhileTheLevelRuns(int level)
    {
        Playthrough? run = null;
        var wrong = new List<string>();
        int frames = 0;
        bool fresh = false;
        bool shown = false;
        run = new Playthrough(new GameOptions { StartLevel = level });
        run.Run(maxMinutes: 6f, everyFrame: f =>
        {
            // the run flags are process-wide: count from this run's own start
            fresh |= !GameController.timestart;
            if (!fresh || !GameController.timestart || GameController.comptri || run.Runtime.Time.timeScale <= 0f)
                return;
            frames++;
            int arrows = RenderWorld.For(run.Runtime.Scene).Markers
                .Count(m => m.isActiveAndEnabled && m.icon == MinimapIcon.Arrow && m.GetComponent<PlayerMarkerSwitch>() is not null);
            // from the moment the player first shows on the map, through every hand-over
            shown |= arrows > 0;
            if (shown && arrows != 1 && wrong.Count < 5)
                wrong.Add($"frame {f}: {arrows} arrows, driving {GameController._instance?.Presentvahicle?.name} {GameController._instance?.Presentvahicle?.activeInHierarchy}");
        });
        Assert.True(frames > 300, $"only {frames} frames in play");
        Assert.Empty(wrong);
    }
}
