using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;

namespace RescueWorks.Game.Missions.Staged;

/// <summary>
/// The crash level's goal zones: the truck must stand in its zone until the bar is full;
/// the excavator need only touch its zone, which then switches itself off.
/// </summary>
public sealed class TriggerScript4 : Behaviour
{
    public int colvalue;

    private LevelManager4? Controller => Mission.Live(LevelManager4._inst, this);

    public override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.tag == "Player")
            Log.Info("reached");
    }

    public override void OnTriggerStay(Collider other)
    {
        switch (other.gameObject.tag)
        {
            case "Exavator":
                if (Controller is not { } lm)
                    return;
                gameObject.SetActive(false);
                lm.Exareached = true;
                break;
            case "Player":
                if (Controller is not { } lm2)
                    return;
                lm2.Truckreached = true;
                Log.Info("reached");
                break;
        }
    }

    public override void OnTriggerExit(Collider other)
    {
        switch (other.gameObject.tag)
        {
            case "Exavator":
                if (Controller is { } lm)
                    lm.Exareached = false;
                break;
            case "Player":
                if (Controller is { } lm2)
                    lm2.Truckreached = false;
                Log.Info("reached");
                break;
        }
    }
}
