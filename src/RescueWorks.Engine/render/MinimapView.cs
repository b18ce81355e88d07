using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Render;

/// <summary>
/// Marks a UI element as the minimap: the renderer draws a top-down view of the world into its
/// rect, centred on <see cref="target"/>, with every enabled <see cref="MinimapMarker"/> on it.
/// </summary>
public sealed class MinimapView : Component
{
    /// <summary>What the map centres on (the present vehicle); the world origin when unset.</summary>
    public Transform? target;

    /// <summary>World metres across the view.</summary>
    public float worldSize = 160f;

    /// <summary>Turn the map so the target's forward points up.</summary>
    public bool rotateWithTarget = true;
}
