using System.Numerics;
using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Render;

/// <summary>
/// A view of the scene from the object's position, looking along its forward (+Z) with its up.
/// Cameras are drawn in rising <see cref="depth"/>; see <see cref="CameraSelector"/> for which one is the main view.
/// </summary>
public sealed class Camera : Component, IRenderListed
{
    private float _fieldOfView = 60f;
    private float _near = 0.3f;
    private float _far = 1000f;
    private float _orthographicSize = 5f;
    private int _listIndex = -1;

    /// <summary>Draw order; higher draws later (on top).</summary>
    public float depth { get; set; }

    /// <summary>Vertical field of view in degrees (1 to 179).</summary>
    public float fieldOfView
    {
        get => _fieldOfView;
        set => _fieldOfView = float.IsFinite(value) ? Math.Clamp(value, 1f, 179f) : 60f;
    }

    public float nearClipPlane
    {
        get => _near;
        set => _near = float.IsFinite(value) && value > 0f ? value : 0.3f;
    }

    public float farClipPlane
    {
        get => _far;
        set => _far = float.IsFinite(value) && value > 0f ? value : 1000f;
    }

    public CameraClearFlags clearFlags { get; set; } = CameraClearFlags.Sky;

    public Color clearColor { get; set; } = new(0.53f, 0.75f, 0.95f);

    public bool orthographic { get; set; }

    /// <summary>Half the view's height in world units when orthographic.</summary>
    public float orthographicSize
    {
        get => _orthographicSize;
        set => _orthographicSize = float.IsFinite(value) && value > 0f ? value : 5f;
    }

    public ViewportRect viewportRect { get; set; } = ViewportRect.Full;

    /// <summary>Layers drawn, one bit per layer; all by default.</summary>
    public int cullingMask { get; set; } = -1;

    int IRenderListed.ListIndex { get => _listIndex; set => _listIndex = value; }

    /// <summary>Whether objects on <paramref name="layer"/> are drawn by this camera.</summary>
    public bool Sees(int layer) => layer is >= 0 and < 32 && (cullingMask & (1 << layer)) != 0;

    /// <summary>
    /// Where a world point falls in this camera's view: x and y from 0 to 1 across the viewport (y up),
    /// z the distance in front of the camera (negative behind it). <paramref name="aspect"/> is the viewport's width over height.
    /// </summary>
    public Vector3 WorldToViewportPoint(Vector3 world, float aspect)
    {
        var local = Vector3.Transform(world - transform.position, Quaternion.Inverse(transform.rotation));
        float halfH = orthographic ? _orthographicSize : local.Z * MathF.Tan(_fieldOfView * MathF.PI / 360f);
        float halfW = halfH * aspect;
        float nx = halfW != 0f ? local.X / halfW : 0f;
        float ny = halfH != 0f ? local.Y / halfH : 0f;
        return new Vector3((nx + 1f) / 2f, (ny + 1f) / 2f, local.Z);
    }

    /// <summary>The ray from the camera through a viewport point (x, y from 0 to 1, y up), in world space.</summary>
    public (Vector3 Origin, Vector3 Direction) ViewportPointToRay(Vector2 viewport, float aspect)
    {
        float nx = viewport.X * 2f - 1f;
        float ny = viewport.Y * 2f - 1f;
        var rotation = transform.rotation;
        if (orthographic)
        {
            var offset = new Vector3(nx * _orthographicSize * aspect, ny * _orthographicSize, 0f);
            return (transform.position + Vector3.Transform(offset, rotation), Vector3.Transform(Vector3.UnitZ, rotation));
        }
        float tan = MathF.Tan(_fieldOfView * MathF.PI / 360f);
        var dir = Vector3.Normalize(new Vector3(nx * tan * aspect, ny * tan, 1f));
        return (transform.position, Vector3.Transform(dir, rotation));
    }

    public override void OnEnable() => RenderWorld.For(Scene).CameraList.Add(this);

    public override void OnDisable() => RenderWorld.For(Scene).CameraList.Remove(this);
}
