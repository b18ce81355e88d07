using System.Numerics;
using RescueWorks.Engine.Core;

namespace RescueWorks.Game.Ambient;

/// <summary>A constant spinner (windmills, signs): <see cref="speed"/> degrees per second about each chosen local axis.</summary>
public sealed class ObjectRotation : Behaviour
{
    public float speed;
    public bool x;
    public bool y;
    public bool z;

    public override void Update()
    {
        float step = speed * Time.deltaTime;
        if (x)
            transform.Rotate(Vector3.UnitX, step);
        if (y)
            transform.Rotate(Vector3.UnitY, step);
        if (z)
            transform.Rotate(Vector3.UnitZ, step);
    }
}
