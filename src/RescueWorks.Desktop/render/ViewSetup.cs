using System.Numerics;
using Raylib_cs;
using RescueWorks.Engine.Render;

namespace RescueWorks.Desktop.Render;

/// <summary>
/// One camera's view for a frame: where it draws in the window, its frustum for culling (world
/// space) and its matrices and axes in raylib's space.
/// </summary>
public readonly struct ViewSetup
{
    public ViewSetup(Vector3 position, Vector3 forward, Vector3 up, Vector3 right, float fovY, bool orthographic,
        float orthographicSize, float near, float far, Rectangle pixels)
    {
        Position = position;
        Pixels = pixels;
        var aspect = pixels.Height > 0 ? pixels.Width / pixels.Height : 1f;
        Frustum = orthographic
            ? Frustum.Orthographic(position, forward, up, right, orthographicSize, orthographicSize * aspect, near, far)
            : Frustum.Perspective(position, forward, up, right, fovY, aspect, near, far);
        Eye = RaylibSpace.Point(position);
        Forward = RaylibSpace.Direction(forward);
        Right = RaylibSpace.Direction(right);
        Up = RaylibSpace.Direction(up);
        View = Raymath.MatrixLookAt(Eye, Eye + RaylibSpace.Direction(forward), Up);
        Projection = orthographic
            ? Raymath.MatrixOrtho(-orthographicSize * aspect, orthographicSize * aspect, -orthographicSize, orthographicSize, near, far)
            : Raymath.MatrixPerspective(fovY * MathF.PI / 180f, aspect, near, far);
    }

    /// <summary>The camera's position in the game's world.</summary>
    public Vector3 Position { get; }

    public Frustum Frustum { get; }

    /// <summary>The camera's position in raylib's space.</summary>
    public Vector3 Eye { get; }

    /// <summary>The way the camera looks, in raylib's space.</summary>
    public Vector3 Forward { get; }

    /// <summary>Screen right and up in raylib's space, for camera-facing quads.</summary>
    public Vector3 Right { get; }

    public Vector3 Up { get; }

    public Matrix4x4 View { get; }

    public Matrix4x4 Projection { get; }

    /// <summary>The part of the framebuffer drawn into, in pixels from the top-left.</summary>
    public Rectangle Pixels { get; }

    public static ViewSetup For(Camera camera, Rectangle pixels)
    {
        var t = camera.transform;
        return new ViewSetup(t.position, Vector3.Normalize(t.forward), Vector3.Normalize(t.up), Vector3.Normalize(t.right),
            camera.fieldOfView, camera.orthographic, camera.orthographicSize, camera.nearClipPlane,
            MathF.Max(camera.farClipPlane, camera.nearClipPlane + 0.01f), pixels);
    }

    /// <summary>A camera's viewport (fractions of the window from the bottom-left) in framebuffer pixels from the top-left.</summary>
    public static Rectangle ViewportPixels(ViewportRect rect, int width, int height)
    {
        var x0 = Math.Clamp(rect.X, 0f, 1f);
        var y0 = Math.Clamp(rect.Y, 0f, 1f);
        var x1 = Math.Clamp(rect.X + rect.Width, 0f, 1f);
        var y1 = Math.Clamp(rect.Y + rect.Height, 0f, 1f);
        var left = MathF.Round(x0 * width);
        var right = MathF.Round(x1 * width);
        var top = MathF.Round((1f - y1) * height);
        var bottom = MathF.Round((1f - y0) * height);
        return new Rectangle(left, top, MathF.Max(0f, right - left), MathF.Max(0f, bottom - top));
    }
}
