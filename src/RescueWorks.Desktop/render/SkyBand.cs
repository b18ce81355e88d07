using System.Numerics;
using Raylib_cs;
using RescueWorks.Engine.Render;

namespace RescueWorks.Desktop.Render;

/// <summary>
/// The sky: it fades from its colour overhead to the horizon colour at the camera's horizon line,
/// and below that line it is the clear colour. It is painted after the opaque world, just in front
/// of the far plane, so the depth test keeps it to the pixels nothing else covers.
/// </summary>
internal readonly struct SkyBand
{
    // Just in front of the far plane, behind anything the camera can show.
    private const float Depth = 0.99999f;

    private readonly Color _top;
    private readonly Color _horizon;
    private readonly float _horizonNdc;

    private SkyBand(Color top, Color horizon, float horizonNdc)
    {
        _top = top;
        _horizon = horizon;
        _horizonNdc = horizonNdc;
    }

    /// <summary>The band a camera that clears to the sky shows; null when it shows none of it.</summary>
    public static SkyBand? For(Camera camera, SceneLighting lighting)
    {
        if (camera.clearFlags is CameraClearFlags.DepthOnly or CameraClearFlags.SolidColor || camera.orthographic)
            return null;
        var forward = Vector3.Normalize(camera.transform.forward);
        var pitch = MathF.Asin(Math.Clamp(forward.Y, -1f, 1f));
        var tanHalf = MathF.Tan(camera.fieldOfView * MathF.PI / 360f);
        var ndc = Math.Clamp(-MathF.Tan(pitch) / tanHalf, -1f, 1.5f);
        if (ndc >= 1f || !float.IsFinite(ndc))
            return null;
        return new SkyBand(RaylibColor.From(lighting.skyColor), RaylibColor.From(lighting.horizonColor), ndc);
    }

    /// <summary>Paints the band over the view's viewport, behind what is drawn there.</summary>
    public void Draw()
    {
        Rlgl.DrawRenderBatchActive();
        var projection = Rlgl.GetMatrixProjection();
        var modelView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableBackfaceCulling();
        // opaque: no need to read what is underneath
        Rlgl.DisableColorBlend();
        Rlgl.Begin(DrawMode.Quads);
        Vertex(_top, -1f, 1f);
        Vertex(_horizon, -1f, _horizonNdc);
        Vertex(_horizon, 1f, _horizonNdc);
        Vertex(_top, 1f, 1f);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
    }

    private static void Vertex(Color c, float x, float y)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, 255);
        Rlgl.Vertex3f(x, y, Depth);
    }
}
