using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Render;

/// <summary>A text label in the world at the object's position (a sign, a name over a building), centred on it.</summary>
public sealed class TextMesh3D : Component, IRenderListed
{
    private float _characterSize = 0.5f;
    private int _listIndex = -1;

    public string text { get; set; } = "";

    public Color color { get; set; } = Color.white;

    /// <summary>Height of a line in world units, before the object's scale.</summary>
    public float characterSize
    {
        get => _characterSize;
        set => _characterSize = float.IsFinite(value) ? Math.Max(0f, value) : 0.5f;
    }

    /// <summary>Always turned to face the camera; otherwise it reads right to a camera looking along the object's forward.</summary>
    public bool faceCamera { get; set; } = true;

    int IRenderListed.ListIndex { get => _listIndex; set => _listIndex = value; }

    public override void OnEnable() => RenderWorld.For(Scene).LabelList.Add(this);

    public override void OnDisable() => RenderWorld.For(Scene).LabelList.Remove(this);
}
