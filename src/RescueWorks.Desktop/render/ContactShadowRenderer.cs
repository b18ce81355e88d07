using System.Numerics;
using Raylib_cs;
using RescueWorks.Engine.Render;

namespace RescueWorks.Desktop.Render;

/// <summary>
/// Draws each contact shadow as one soft-edged dark quad on the ground under its object, turned
/// with it: the footprint of the object's parts that stand near the ground (a crane's raised arm
/// or a windmill's blades do not widen it), worked out once per object. Blended over the floor,
/// depth-tested but not written, so it costs a few small quads.
/// </summary>
internal sealed class ContactShadowRenderer
{
    /// <summary>Parts whose bottom is more than this above the object's lowest point leave the footprint alone.</summary>
    public const float NearGround = 1.5f;

    // Above the lowest point: tyres sink a few centimetres into a road slab, and the patch must lie
    // clear of the slab for the depth test to keep it.
    private const float Lift = 0.08f;

    // the patch reaches a little past the object, so the soft edge falls outside it
    private const float Spread = 1.2f;
    private const float Margin = 0.25f;

    private readonly Dictionary<ContactShadow, Footprint?> _footprints = new(ReferenceEqualityComparer.Instance);
    private readonly Texture2D _texture;
    private RenderWorld? _world;

    public ContactShadowRenderer(Texture2D softBox) => _texture = softBox;

    public int DrawnLastFrame { get; private set; }

    public void Draw(RenderWorld world, in ViewSetup view, Func<int, bool> layerVisible, RenderCounters counters)
    {
        DrawnLastFrame = 0;
        if (!ReferenceEquals(world, _world))
        {
            _footprints.Clear();
            _world = world;
        }
        if (world.Shadows.Count == 0)
            return;
        var begun = false;
        foreach (var shadow in world.Shadows)
        {
            if (!shadow.isActiveAndEnabled || shadow.opacity <= 0f || !layerVisible(shadow.gameObject.layer))
                continue;
            if (!_footprints.TryGetValue(shadow, out var footprint))
            {
                footprint = Footprint.Of(shadow.transform);
                _footprints[shadow] = footprint;
            }
            if (footprint is not { } f)
                continue;
            var m = shadow.transform.localToWorldMatrix;
            var center = Vector3.Transform(new Vector3(f.Center.X, f.Bottom + Lift, f.Center.Y), m);
            // flat on the ground whatever the object's tilt: only its heading turns the patch
            var forward = Flat(Vector3.TransformNormal(Vector3.UnitZ, m), Vector3.UnitZ);
            var right = new Vector3(forward.Z, 0f, -forward.X);
            var scale = new Vector2(new Vector3(m.M11, m.M12, m.M13).Length(), new Vector3(m.M31, m.M32, m.M33).Length());
            var halfX = (f.HalfSize.X * scale.X * Spread) + Margin;
            var halfZ = (f.HalfSize.Y * scale.Y * Spread) + Margin;
            if (!float.IsFinite(center.X + center.Y + center.Z + halfX + halfZ) || !view.Frustum.Intersects(center, MathF.Max(halfX, halfZ) * 1.5f))
                continue;
            if (!begun)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableDepthMask();
                Rlgl.DisableBackfaceCulling();
                counters.State(2);
                begun = true;
            }
            Quad(center, right * halfX, forward * halfZ, (byte)(shadow.opacity * 255f));
            DrawnLastFrame++;
        }
        if (!begun)
            return;
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        counters.Draw(DrawnLastFrame * 2);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private void Quad(Vector3 center, Vector3 right, Vector3 forward, byte alpha)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(_texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(0, 0, 0, alpha);
        Vertex(center - right - forward, 0f, 0f);
        Vertex(center - right + forward, 0f, 1f);
        Vertex(center + right + forward, 1f, 1f);
        Vertex(center + right - forward, 1f, 0f);
        Rlgl.End();
    }

    private static void Vertex(Vector3 world, float u, float v)
    {
        var p = RaylibSpace.Point(world);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private static Vector3 Flat(Vector3 v, Vector3 otherwise)
    {
        var flat = new Vector3(v.X, 0f, v.Z);
        return flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : otherwise;
    }

    /// <summary>The patch in the object's own space: its middle and half size on X and Z, and the height of its lowest point.</summary>
    private readonly record struct Footprint(Vector2 Center, Vector2 HalfSize, float Bottom)
    {
        public static Footprint? Of(Engine.Core.Transform root)
        {
            if (!Matrix4x4.Invert(root.localToWorldMatrix, out var toLocal))
                return null;
            var boxes = new List<RenderBounds>();
            foreach (var renderer in root.gameObject.GetComponentsInChildren<MeshRenderer>())
            {
                if (renderer.material.transparent)
                    continue;
                var local = RenderBounds.OfPrimitive(renderer.shape).Transformed(renderer.transform.localToWorldMatrix * toLocal);
                if (float.IsFinite(local.Center.X + local.Center.Y + local.Center.Z))
                    boxes.Add(local);
            }
            if (boxes.Count == 0)
                return null;
            var bottom = boxes.Min(b => b.Min.Y);
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var b in boxes)
            {
                if (b.Min.Y > bottom + NearGround)
                    continue;
                min = Vector2.Min(min, new Vector2(b.Min.X, b.Min.Z));
                max = Vector2.Max(max, new Vector2(b.Max.X, b.Max.Z));
            }
            return new Footprint((min + max) / 2f, (max - min) / 2f, bottom);
        }
    }
}
