using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;

namespace RescueWorks.Game.Missions.Arrival;

/// <summary>The goal zone of <see cref="LevelManager9"/>: fires once for the truck, then goes.</summary>
public sealed class TriggerScript9 : Behaviour
{
    public override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.tag != "Player")
            return;
        // before this scene's controller runs there is nobody to tell; stay for the next entry
        if (Mission.Live(LevelManager9._inst, this) is not { } controller)
        {
            Log.Warning("TriggerScript9: no live LevelManager9");
            return;
        }
        controller.Truckreached = true;
        Destroy(gameObject);
        Log.Info("reached");
    }
}
