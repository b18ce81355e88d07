using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Render;

/// <summary>Shows the object on the minimap while enabled on an active object.</summary>
public sealed class MinimapMarker : Component, IRenderListed
{
    private float _size = 1f;
    private int _listIndex = -1;

    public Color color { get; set; } = Color.yellow;

    public MinimapIcon icon { get; set; } = MinimapIcon.Dot;

    /// <summary>Relative size of the icon; 1 is the minimap's standard icon.</summary>
    public float size
    {
        get => _size;
        set => _size = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>Turns the icon with the object's heading (for arrows).</summary>
    public bool rotateWithObject { get; set; }

    int IRenderListed.ListIndex { get => _listIndex; set => _listIndex = value; }

    public override void OnEnable() => RenderWorld.For(Scene).MarkerList.Add(this);

    public override void OnDisable() => RenderWorld.For(Scene).MarkerList.Remove(this);
}
