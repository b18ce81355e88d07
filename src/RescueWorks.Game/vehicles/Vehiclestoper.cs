using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;
using RescueWorks.Game.Ambient;

namespace RescueWorks.Game.Vehicles;

/// <summary>A zone on a walker's route that halts the first walker to reach it, then switches itself off.</summary>
public sealed class Vehiclestoper : Behaviour
{
    public override void OnTriggerEnter(Collider other)
    {
        var walker = other.gameObject.GetComponent<pedistriansmovementscript>()
                     ?? other.attachedRigidbody?.gameObject.GetComponent<pedistriansmovementscript>();
        if (walker is null)
            return;
        walker.speed = 0f;
        gameObject.SetActive(false);
    }
}
