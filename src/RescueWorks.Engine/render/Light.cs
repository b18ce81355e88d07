using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Render;

/// <summary>A light in the scene: the sun, a lamp or a flashing beacon (switch it with <see cref="Component.enabled"/>).</summary>
public sealed class Light : Component, IRenderListed
{
    private float _intensity = 1f;
    private float _range = 10f;
    private float _spotAngle = 30f;
    private int _listIndex = -1;

    public LightType type { get; set; } = LightType.Point;

    public Color color { get; set; } = Color.white;

    public float intensity
    {
        get => _intensity;
        set => _intensity = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
    }

    /// <summary>Distance at which a point or spot light has faded out.</summary>
    public float range
    {
        get => _range;
        set => _range = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
    }

    /// <summary>Full cone angle of a spot light, in degrees.</summary>
    public float spotAngle
    {
        get => _spotAngle;
        set => _spotAngle = float.IsFinite(value) ? Math.Clamp(value, 1f, 179f) : 30f;
    }

    int IRenderListed.ListIndex { get => _listIndex; set => _listIndex = value; }

    public override void OnEnable() => RenderWorld.For(Scene).LightList.Add(this);

    public override void OnDisable() => RenderWorld.For(Scene).LightList.Remove(this);
}
