using System.Numerics;
using RescueWorks.Engine.Core;

namespace RescueWorks.Game.Cameras;

/// <summary>
/// Keeps a fixed camera's view of <see cref="target"/> clear: when something solid stands between its
/// chosen spot and the target, the camera moves along that line to just past it, on the target's side.
/// What stands within <see cref="keepOut"/> of the target (the burning building itself) does not count.
/// </summary>
public sealed class ClearView : Behaviour
{
    private const float Step = 0.25f;

    public Vector3 target;

    /// <summary>Where the camera stands when nothing is in the way; taken from its place at start unless set.</summary>
    public Vector3? home;

    /// <summary>Distance kept from what it moved past.</summary>
    public float clearance = 0.6f;

    public float keepOut = 4f;

    public override void Start() => home ??= transform.position;

    public override void LateUpdate()
    {
        if (home is { } spot)
            transform.position = Clear(spot);
    }

    /// <summary>The first spot on the line from <paramref name="spot"/> to the target with nothing solid in between.</summary>
    public Vector3 Clear(Vector3 spot)
    {
        var position = spot;
        for (int k = 0; k < 8; k++)
        {
            var toTarget = target - position;
            float left = toTarget.Length();
            if (left <= keepOut)
                break;
            var direction = toTarget / left;
            if (!Scene.Physics.Raycast(position, direction, left - keepOut, out var hit) || hit.collider is null)
                break;
            // walk through the blocker's box and stand just beyond it
            var box = hit.collider.bounds;
            float through = 0f;
            while (box.Contains(hit.point + direction * through) && through < left)
                through += Step;
            float moved = MathF.Min(hit.distance + through + clearance, left - keepOut);
            position += direction * moved;
        }
        return position;
    }
}
