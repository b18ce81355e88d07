using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;

namespace RescueWorks.Game.Missions.LowLoader;

/// <summary>The goal zones of <see cref="LevelManager117"/>: the loader's and the excavator's. They stay; the controller clears the flags.</summary>
public sealed class TriggerScript117 : Behaviour
{
    public override void OnTriggerEnter(Collider other)
    {
        string tag = other.gameObject.tag;
        if (tag is not ("Player" or "Exavator"))
            return;
        if (Mission.Live(LevelManager117._inst, this) is not { } controller)
        {
            Log.Warning("TriggerScript117: no live LevelManager117");
            return;
        }
        if (tag == "Player")
            controller.Truckreached = true;
        else
            controller.exereached = true;
        Log.Info("reached");
    }
}
