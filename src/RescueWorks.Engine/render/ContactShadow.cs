using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Render;

/// <summary>
/// A soft dark patch on the ground under the object, the shape of what of it stands near the
/// ground, so a vehicle or a walker never seems to float. The renderer works the patch out from the
/// object's mesh renderers.
/// </summary>
public sealed class ContactShadow : Component, IRenderListed
{
    private float _opacity = 0.5f;
    private int _listIndex = -1;

    /// <summary>How dark the middle of the patch is, 0 to 1.</summary>
    public float opacity
    {
        get => _opacity;
        set => _opacity = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0.5f;
    }

    int IRenderListed.ListIndex { get => _listIndex; set => _listIndex = value; }

    public override void OnEnable() => RenderWorld.For(Scene).ShadowList.Add(this);

    public override void OnDisable() => RenderWorld.For(Scene).ShadowList.Remove(this);
}
