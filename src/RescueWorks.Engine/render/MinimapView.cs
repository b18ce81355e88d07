using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Render;

/// <summary>
/// Marks a UI element as the minimap: the renderer draws a top-down view of the world into its
/// rect, centred on <see cref="target"/>, with every enabled <see cref="MinimapMarker"/> on it.
/// </summary>
public sealed class MinimapView : Component, IRenderListed
{
    private int _listIndex = -1;

    /// <summary>What the map centres on (the present vehicle); the world origin when unset.</summary>
    public Transform? target;

    /// <summary>World metres across the view.</summary>
    public float worldSize = 160f;

    /// <summary>Turn the map so the target's forward points up.</summary>
    public bool rotateWithTarget = true;

    int IRenderListed.ListIndex { get => _listIndex; set => _listIndex = value; }

    public override void OnEnable() => RenderWorld.For(Scene).MapList.Add(this);

    public override void OnDisable() => RenderWorld.For(Scene).MapList.Remove(this);
}
