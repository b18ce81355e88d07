/*
 * Draw sorts the world's emitters into two reused lists, then queues one textured quad per visible
 * particle in Rlgl's batch, blended emitters before additive ones. Ordering is by emitter
 * position, so particles within one emitter keep their stored order. Draw switches depth writes
 * and culling off and on again itself, but uses whatever matrices and depth test the caller has
 * set.
 */
using System.Numerics;
using Raylib_cs;
using RescueWorks.Engine.Render;

namespace RescueWorks.Desktop.Render;

/// <summary>
/// Draws particles as soft round quads facing the camera: blended ones (smoke, dust, snow) far to
/// near, then additive ones (fire, sparks) that only add light. They test depth but do not write it,
/// so a cloud of them never hides its own back half.
/// </summary>
public sealed class ParticleRenderer
{
    private readonly List<(ParticleEmitter Emitter, float Distance)> _blended = new();
    private readonly List<ParticleEmitter> _additive = new();
    private readonly Texture2D _dot;

    public ParticleRenderer(Texture2D dot) => _dot = dot;

    /// <summary>
    /// Restarts at zero on each Draw, so with several views per frame it holds the last view's
    /// quads alone.
    /// </summary>
    public int DrawnLastFrame { get; private set; }

    public void Draw(RenderWorld world, in ViewSetup view, Func<int, bool> layerVisible)
    {
        DrawnLastFrame = 0;
        _blended.Clear();
        _additive.Clear();
        foreach (var emitter in world.Emitters)
        {
            if (emitter.particleCount == 0 || !emitter.isActiveAndEnabled || !layerVisible(emitter.gameObject.layer))
                continue;
            if (emitter.additive)
                _additive.Add(emitter);
            else
                _blended.Add((emitter, Vector3.DistanceSquared(emitter.transform.position, view.Position)));
        }
        if (_blended.Count == 0 && _additive.Count == 0)
            return;
        // Squared distances sort the same as real ones: an emitter at 100 is drawn before one at
        // 4.
        _blended.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));

        // Queued geometry is drawn with the state in force at the flush, so earlier work must go
        // out before the state changes.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        foreach (var (emitter, _) in _blended)
            DrawEmitter(emitter, view);
        if (_additive.Count > 0)
        {
            Raylib.BeginBlendMode(BlendMode.Additive);
            foreach (var emitter in _additive)
                DrawEmitter(emitter, view);
            Raylib.EndBlendMode();
        }
        // The blended quads may still be queued here and need depth writes off, so flush before
        // restoring.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private void DrawEmitter(ParticleEmitter emitter, in ViewSetup view)
    {
        var right = view.Right;
        var up = view.Up;
        foreach (ref readonly var p in emitter.Particles)
        {
            // An alpha of 0.003 is about 0.77 of one byte step, too faint to show.
            if (p.Size <= 0f || p.Color.a <= 0.003f)
                continue;
            var half = p.Size / 2f;
            if (!view.Frustum.Intersects(p.Position, half))
                continue;
            // Mirrored only after the frustum test, which takes the unmirrored world position.
            var center = RaylibSpace.Point(p.Position);
            var r = right * half;
            var u = up * half;
            var (cr, cg, cb, ca) = p.Color.ToBytes();
            // Flushes early if four more vertices would not fit, keeping the quad in one batch.
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.SetTexture(_dot.Id);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(cr, cg, cb, ca);
            Vertex(center - r + u, 0f, 0f);
            Vertex(center - r - u, 0f, 1f);
            Vertex(center + r - u, 1f, 1f);
            Vertex(center + r + u, 1f, 0f);
            Rlgl.End();
            DrawnLastFrame++;
        }
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector3 p, float u, float v)
    {
        // Rlgl attaches the current texture coordinate to the vertex that follows, so this order
        // matters.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
