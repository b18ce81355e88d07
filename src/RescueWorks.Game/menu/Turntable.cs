using RescueWorks.Engine.Core;

namespace RescueWorks.Game.Menu;

/// <summary>Turns the garage floor, and the truck standing on it, slowly about the vertical.</summary>
public sealed class Turntable : Behaviour
{
    public float DegreesPerSecond = 20f;

    public override void Update() => transform.Rotate(new System.Numerics.Vector3(0f, DegreesPerSecond * Time.deltaTime, 0f), false);
}
