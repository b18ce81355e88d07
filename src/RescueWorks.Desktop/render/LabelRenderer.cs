/*
 * Runs over the scene's labels with the main view's camera, drops those that would not be seen,
 * and draws the rest as flat text at their projected points. Culling and size work in the view's
 * pixels; the results are divided by the DPI scale before the text is measured and drawn.
 */
using System.Numerics;
using Raylib_cs;
using Color = Raylib_cs.Color;
using RescueWorks.Desktop.Ui;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;

namespace RescueWorks.Desktop.Render;

/// <summary>
/// World-space text labels (signs, names over buildings), drawn facing the viewer at their
/// projected place and size in the main view, fading into the fog, not through walls.
/// </summary>
public sealed class LabelRenderer(UiFonts fonts)
{
    /// <summary>Labels smaller than this on screen are not worth drawing.</summary>
    private const float MinPixels = 6f;

    public void Draw(Scene scene, (Camera Camera, ViewSetup View)? main, Vector2 dpiScale)
    {
        if (main is not { } m)
            return;
        var labels = RenderWorld.For(scene).Labels;
        if (labels.Count == 0)
            return;
        var camera = m.Camera;
        var pixels = m.View.Pixels;
        var aspect = pixels.Width / MathF.Max(1f, pixels.Height);
        var lighting = scene.FindObjectOfType<SceneLighting>();
        // Half the vertical field of view in radians: degrees times pi / 360.
        var tanHalf = MathF.Tan(camera.fieldOfView * MathF.PI / 360f);
        foreach (var label in labels)
        {
            if (!label.isActiveAndEnabled || label.text.Length == 0 || label.characterSize <= 0f || !camera.Sees(label.gameObject.layer))
                continue;
            var position = label.transform.position;
            var p = camera.WorldToViewportPoint(position, aspect);
            if (p.Z <= camera.nearClipPlane || p.Z >= camera.farClipPlane)
                continue;
            var worldHeight = label.characterSize * MathF.Abs(label.transform.lossyScale.Y);
            // Perspective shrinks with depth: at 60 degrees, 10 units away, the view is about 11.5
            // units high, so a 1-unit label in 720 pixels gets about 62. Orthographic size ignores
            // depth.
            var pixelHeight = camera.orthographic
                ? worldHeight / (camera.orthographicSize * 2f) * pixels.Height
                : worldHeight / (p.Z * tanHalf * 2f) * pixels.Height;
            var size = pixelHeight / dpiScale.Y;
            if (size < MinPixels)
                continue;
            if (LabelOcclusion.Hidden(scene, camera.transform.position, position))
                continue;
            // Without scene lighting there is no fog, so the label keeps its own alpha.
            var fog = lighting?.FogAmount(p.Z) ?? 0f;
            var color = label.color;
            var alpha = color.a * (1f - fog);
            if (alpha <= 0.02f)
                continue;
            // Viewport Y counts upward and window Y downward, hence 1 - p.Y.
            var screen = new Vector2((pixels.X + p.X * pixels.Width) / dpiScale.X, (pixels.Y + (1f - p.Y) * pixels.Height) / dpiScale.Y);
            var extent = fonts.Measure(fonts.Bold, label.text, size);
            var (r, g, b, _) = color.ToBytes();
            var at = screen - extent / 2f;
            // The shadow goes first so the text covers it; at size 32 it is offset by 2.
            Raylib.DrawTextEx(fonts.Bold, label.text, at + new Vector2(size / 16f), size, fonts.Spacing(size), new Color(0, 0, 0, (int)(alpha * 140)));
            Raylib.DrawTextEx(fonts.Bold, label.text, at, size, fonts.Spacing(size), new Color(r, g, b, (byte)(alpha * 255)));
        }
    }
}
