namespace RescueWorks.Game.Missions.SnowLoad;

/// <summary>The snow-load zone of the two-part level: the excavator at the site starts part two.</summary>
public sealed class TriggerScript7 : SnowLoadZone
{
    protected override void GoalReached()
    {
        if (Mission.Live(LevelManager7._inst, this) is not { } controller)
        {
            Log.Warning("TriggerScript7: no live LevelManager7");
            return;
        }
        controller.partbool = true;
        Log.Info("reached");
    }
}
