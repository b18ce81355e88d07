using RescueWorks.Game.LevelRun;
namespace RescueWorks.Game.Missions.SnowLoad;

/// <summary>The snow-load zone of a one-part snow level: the excavator at the goal wins it.</summary>
public sealed class TriggerScript2 : SnowLoadZone
{
    protected override void GoalReached() => LevelRun.GameController.comptri = true;
}
