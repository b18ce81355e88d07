using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Vehicles.Tow;
using RescueWorks.Game.Vehicles;

namespace RescueWorks.Game.Ambient;

/// <summary>
/// Makes a traffic car brake for the player's vehicle standing or driving in its lane ahead, and pull away
/// again once the lane is clear: traffic must never be what uses up the player's crashes. Whatever the vehicle
/// tows counts as part of it, nose to tail, so a car never drives through a towed bus.
/// </summary>
public sealed class TrafficYield : Behaviour
{
    public pedistriansmovementscript? mover;

    /// <summary>How far ahead, centre to centre, the car watches its lane.</summary>
    public float lookAhead = 22f;

    /// <summary>Half the lane width it watches: a vehicle further to the side passes.</summary>
    public float halfWidth = 3.4f;

    public float braking = 30f;
    public float pullAway = 4f;

    private float _cruise = -1f;
    private GameObject? _towsOf;
    private TowBar[] _tows = [];

    /// <summary>Whether the car is holding back for the player now.</summary>
    public bool Yielding { get; private set; }

    public override void Update()
    {
        if (mover is null)
            return;
        if (_cruise < 0f)
            _cruise = mover.speed;
        Yielding = InTheWay(GameController._instance?.Presentvahicle);
        float target = Yielding ? 0f : _cruise;
        float rate = (Yielding ? braking : pullAway) * Time.deltaTime;
        mover.speed = mover.speed > target ? MathF.Max(target, mover.speed - rate) : MathF.Min(target, mover.speed + rate);
    }

    private bool InTheWay(GameObject? vehicle)
    {
        if (vehicle is not { activeInHierarchy: true })
            return false;
        if (Blocks(vehicle.transform.position))
            return true;
        if (!ReferenceEquals(vehicle, _towsOf))
        {
            _towsOf = vehicle;
            _tows = vehicle.GetComponentsInChildren<TowBar>().ToArray();
        }
        foreach (var tow in _tows)
        {
            if (tow.IsDestroyed || !tow.gameObject.activeInHierarchy)
                continue;
            var t = tow.transform;
            // the towed vehicle reaches from its eye forward to as far behind its middle
            for (int i = 0; i <= 4; i++)
                if (Blocks(t.position + t.forward * (tow.eyeZ * (1f - i * 0.5f))))
                    return true;
        }
        return false;
    }

    private bool Blocks(Vector3 point)
    {
        var offset = point - transform.position;
        float ahead = Vector3.Dot(offset, transform.forward);
        float side = MathF.Abs(Vector3.Dot(offset, transform.right));
        return ahead > -2f && ahead < lookAhead && side < halfWidth;
    }
}
