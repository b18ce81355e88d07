using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Ambient;

/// <summary>
/// Makes a traffic car brake for the player's vehicle standing or driving in its lane ahead, and pull away
/// again once the lane is clear: traffic must never be what uses up the player's crashes.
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
        var offset = vehicle.transform.position - transform.position;
        float ahead = Vector3.Dot(offset, transform.forward);
        float side = MathF.Abs(Vector3.Dot(offset, transform.right));
        return ahead > -2f && ahead < lookAhead && side < halfWidth;
    }
}
