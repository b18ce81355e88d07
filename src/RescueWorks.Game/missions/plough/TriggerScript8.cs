/*
 * Turns a snow block entering the spot's trigger into a count on the live LevelManager8, and the
 * first count into the win flag GameController.comptri.
 */
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Missions.Plough;

/// <summary>The plough level's spot: the first snow load pushed onto the spot tagged "Gamecomplete" wins.</summary>
public sealed class TriggerScript8 : Behaviour
{
    public int snowmoved;

    public override void Start() => snowmoved = 0;

    public override void OnTriggerEnter(Collider other)
    {
        Log.Info("enter " + other.gameObject.tag);
        Log.Info("in " + gameObject.tag);
        if (other.gameObject.tag != "Snowparticles" || gameObject.tag != "Gamecomplete")
            return;
        if (Mission.Live(LevelManager8._inst, this) is not { } controller)
        {
            Log.Warning("TriggerScript8: no live LevelManager8");
            return;
        }
        controller.Doneval += 1;
        Log.Info("up");
        // Doneval rises on each counted entry, so a block that slides out and back makes it 2 and
        // the flag is not raised again.
        if (controller.Doneval == 1)
            GameController.comptri = true;
    }
}
