using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Render;

/// <summary>Draws one unit primitive with the object's transform and a material.</summary>
public sealed class MeshRenderer : Component, IRenderListed
{
    private Material _material = new();

    public PrimitiveShape shape { get; set; } = PrimitiveShape.Cube;

    /// <summary>The material drawn with; shared when several renderers are given the same one. Each renderer starts with its own white one.</summary>
    public Material material
    {
        get => _material;
        set => _material = value ?? throw new ArgumentNullException(nameof(value));
    }

    public bool castShadows { get; set; } = true;

    private int _listIndex = -1;

    int IRenderListed.ListIndex { get => _listIndex; set => _listIndex = value; }

    /// <summary>The world-space box around the drawn shape, from the transform and the unit primitive.</summary>
    public RenderBounds GetWorldBounds() => RenderBounds.OfPrimitive(shape).Transformed(transform.localToWorldMatrix);

    public override void OnEnable() => RenderWorld.For(Scene).RendererList.Add(this);

    public override void OnDisable() => RenderWorld.For(Scene).RendererList.Remove(this);
}
