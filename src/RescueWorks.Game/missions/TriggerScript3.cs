using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;

namespace RescueWorks.Game.Missions;

/// <summary>The goal zone of <see cref="LevelManager3"/>: fires once for the truck, then goes.</summary>
public sealed class TriggerScript3 : Behaviour
{
    public override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.tag != "Player")
            return;
        // before this scene's controller runs there is nobody to tell; stay for the next entry
        if (Mission.Live(LevelManager3._inst, this) is not { } controller)
        {
            Log.Warning("TriggerScript3: no live LevelManager3");
            return;
        }
        controller.Truckreached = true;
        Destroy(gameObject);
        Log.Info("reached");
    }
}
