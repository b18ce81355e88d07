using System.Globalization;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Missions.FireRescue;

/// <summary>
/// The fire level's zones: on the parking spot it reports the truck ("Player") and the
/// excavator ("Exavator"); on the fire it counts the water ("Water") that stays in it.
/// </summary>
public sealed class TriggerScript1 : Behaviour
{
    /// <summary>Water added per physics step while a jet collider stays in the zone.</summary>
    public const float WaterStep = 0.00001f;

    private float v;

    public float WaterCount => v;

    public override void Start() => v = WaterStep;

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
                gameObject.SetActive(false);
                if (LevelManager1._inst is { } lm)
                    lm.Exareached = true;
                break;
            case "Player":
                if (LevelManager1._inst is { } lm2)
                    lm2.Truckreached = true;
                Log.Info("reached--");
                break;
            case "Water":
                WaterStay();
                break;
        }
    }

    public override void OnTriggerExit(Collider other)
    {
        switch (other.gameObject.tag)
        {
            case "Exavator":
                if (LevelManager1._inst is { } lm)
                    lm.Exareached = false;
                break;
            case "Player":
                if (LevelManager1._inst is { } lm2)
                    lm2.Truckreached = false;
                Log.Info("reached");
                break;
            case "Water":
                Log.Info("Water Exit");
                break;
        }
    }

    private void WaterStay()
    {
        var controller = FindObjectOfType<LevelManager1>();
        double count = v;
        if (controller is not null)
        {
            // every threshold reached fires again each step; the stages set absolute values
            if (count >= 0.01) { controller.complete(); Log.Info("compelte"); }
            if (count >= 0.004) { controller.f1(); Log.Info("compelte"); }
            if (count >= 0.006) { controller.f2(); Log.Info("compelte"); }
            if (count >= 0.009) { controller.f3(); Log.Info("compelte"); }
        }
        Log.Info("Water stay");
        v += WaterStep;
        Log.Info(v.ToString(CultureInfo.InvariantCulture));
        if (GameController._instance?.Progressbar is { } bar)
            bar.value = v / 0.01f;
    }
}
