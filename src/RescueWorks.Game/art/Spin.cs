using System.Numerics;
using RescueWorks.Engine.Core;

namespace RescueWorks.Game.Art;

/// <summary>Turns its object about its local up axis, and bobs it, on game time (marker arrows, beacons).</summary>
public sealed class Spin : Behaviour
{
    public float degreesPerSecond = 90f;

    /// <summary>Metres up and down around the starting height; 0 keeps it still.</summary>
    public float bobHeight;

    public float bobPerSecond = 0.8f;

    private Vector3 _rest;
    private float _time;

    public override void Awake() => _rest = transform.localPosition;

    public override void Update()
    {
        float dt = Time.deltaTime;
        _time += dt;
        transform.Rotate(Vector3.UnitY, degreesPerSecond * dt);
        if (bobHeight != 0f)
            transform.localPosition = _rest + new Vector3(0f, bobHeight * MathF.Sin(_time * bobPerSecond * 2f * MathF.PI), 0f);
    }
}
