using System.Numerics;
using RescueWorks.Engine.Core;

namespace RescueWorks.Game.Missions.SnowMountain;

/// <summary>Flattens the mountain's body as its grinding progresses; its collider scales with it.</summary>
public sealed class MountainWear : Behaviour
{
    public Transform? body;
    public snoww? grinding;

    /// <summary>The height left when the grinding is done, as a share of the full height.</summary>
    public float heightLeft = 0.35f;

    private Vector3 rest;
    private bool hasRest;

    public override void Update()
    {
        if (body is null || grinding is null)
            return;
        if (!hasRest)
        {
            rest = body.localScale;
            hasRest = true;
        }
        float worn = Math.Clamp(grinding.Progress, 0f, 1f);
        body.localScale = rest with { Y = rest.Y * (1f - (1f - heightLeft) * worn) };
    }
}
