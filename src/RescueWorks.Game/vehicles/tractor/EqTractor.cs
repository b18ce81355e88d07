/*
 * Swaps implements by activating one object and deactivating the rest of its group, so the front
 * and rear groups change independently. Each public method passes its own object to Front or Rear,
 * which check the engine and then call Show.
 */
using RescueWorks.Engine.Core;

namespace RescueWorks.Game.Vehicles.Tractor;

/// <summary>Shows one front and one rear implement at a time; only while the tractor's engine runs, except the wide rear bucket.</summary>
public sealed class EqTractor : Behaviour
{
    public GameObject? front_Bucket, front_Lift, forks;
    public GameObject? rear_Bucket, baffle, rear_Bucket_Wide, ticks;
    public Appliances_control? appControl;

    public void Front_BucketON() => Front(front_Bucket);

    public void Front_LiftON() => Front(front_Lift);

    public void ForksON() => Front(forks);

    public void Rear_BucketON() => Rear(rear_Bucket, checkEngine: true);

    public void BaffleON() => Rear(baffle, checkEngine: true);

    public void Rear_Bucket_WideON() => Rear(rear_Bucket_Wide, checkEngine: false);

    public void TicksON() => Rear(ticks, checkEngine: true);

    /// <summary>
    /// A true flag means the engine is off, and a missing appControl counts as off too, so until it
    /// is assigned only the wide rear bucket can be picked.
    /// </summary>
    private bool EngineOff => appControl?.Tractor_C_Bool ?? true;

    private void Front(GameObject? shown)
    {
        if (EngineOff)
            return;
        Show(shown, [front_Bucket, front_Lift, forks]);
    }

    private void Rear(GameObject? shown, bool checkEngine)
    {
        if (checkEngine && EngineOff)
            return;
        Show(shown, [rear_Bucket, baffle, rear_Bucket_Wide, ticks]);
    }

    private static void Show(GameObject? shown, GameObject?[] group)
    {
        // With a null object nothing is switched on, yet the loop still hides the whole group.
        shown?.SetActive(true);
        foreach (var other in group)
            if (other is not null && other != shown)
                other.SetActive(false);
    }
}
