using System.Numerics;
using RescueWorks.Engine.Core;

namespace RescueWorks.Game.Ambient;

/// <summary>
/// A short-lived projectile: flies forward at 0.8 units per second of game time and is gone 2 s of real
/// time after it appeared, paused or not.
/// </summary>
public sealed class Bullet : Behaviour
{
    public const float LifeSeconds = 2f;
    public const float Speed = 0.8f;

    public float startTime;

    public override void Start() => startTime = (float)Time.realtimeSinceStartup;

    public override void Update()
    {
        if (Time.realtimeSinceStartup - startTime >= LifeSeconds)
        {
            Destroy(gameObject);
            return;
        }
        transform.Translate(Vector3.UnitZ * (Speed * Time.deltaTime));
    }
}
