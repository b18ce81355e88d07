using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;

namespace RescueWorks.Desktop.Render;

/// <summary>
/// Where on screen the 3D view changed since the last frame it was asked about: the old and new
/// place of every renderer that moved, turned, changed material, came or went. It only answers
/// while one full-window camera holds still under the same light, with nothing drawn that moves
/// by itself (particles, labels, a minimap); otherwise it says it cannot tell.
/// </summary>
public sealed class WorldDamage
{
    // a contact shadow reaches past the parts it lies under
    private const float ShadowReach = 0.45f;

    private readonly Dictionary<MeshRenderer, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<MeshRenderer> _gone = new();
    private readonly List<Camera> _cameras = new();
    private Matrix4x4 _view;
    private Matrix4x4 _projection;
    private int _width;
    private int _height;
    private long _lightKey;
    private int _frame;
    private bool _known;
    private bool _primed;

    /// <summary>Forgets what was drawn: the next question is answered with "cannot tell".</summary>
    public void Reset()
    {
        _entries.Clear();
        _known = false;
        _primed = false;
    }

    /// <summary>The changed box, possibly empty; null when the whole view must be drawn again.</summary>
    public ScreenBox? Changes(Scene scene, int width, int height)
    {
        var world = RenderWorld.For(scene);
        if (CameraSelector.Active(scene) is not { } main || world.Maps.Count > 0 || world.Labels.Count > 0 || world.Emitters.Count > 0)
        {
            Reset();
            return null;
        }
        ViewCameras.Collect(scene, main, _cameras);
        if (_cameras.Count != 1 || !main.viewportRect.IsFull)
        {
            Reset();
            return null;
        }
        var view = ViewSetup.For(main, new Raylib_cs.Rectangle(0, 0, width, height));
        // the camera first: while it moves (a level being played) nothing else is looked at
        if (!_known || view.View != _view || view.Projection != _projection || width != _width || height != _height)
        {
            Reset();
            (_view, _projection, _width, _height, _known) = (view.View, view.Projection, width, height, true);
            return null;
        }
        var lightKey = LightKey(scene, world) ^ HashCode.Combine(main.clearFlags, main.clearColor, main.cullingMask);
        var whole = !_primed || lightKey != _lightKey;
        if (lightKey != _lightKey)
            _entries.Clear();
        _lightKey = lightKey;
        _primed = true;

        _frame++;
        var box = ScreenBox.Empty;
        var seen = 0;
        foreach (var renderer in world.Renderers)
        {
            seen++;
            var m = renderer.transform.localToWorldMatrix;
            var material = renderer.material;
            if (_entries.TryGetValue(renderer, out var e) && e.Matrix == m && ReferenceEquals(e.Material, material)
                && e.Version == material.version && e.Shape == renderer.shape && e.Layer == renderer.gameObject.layer)
            {
                e.Frame = _frame;
                continue;
            }
            var at = Project(renderer.shape, m, width, height);
            if (at is null)
                whole = true;
            if (e is null)
            {
                e = new Entry();
                _entries[renderer] = e;
            }
            else
                box = box.Union(e.Box);
            box = box.Union(at ?? ScreenBox.Empty);
            (e.Matrix, e.Material, e.Version, e.Shape, e.Layer, e.Box, e.Frame) =
                (m, material, material.version, renderer.shape, renderer.gameObject.layer, at ?? ScreenBox.Empty, _frame);
        }
        if (_entries.Count > seen)
        {
            _gone.Clear();
            foreach (var (renderer, e) in _entries)
            {
                if (e.Frame != _frame)
                {
                    _gone.Add(renderer);
                    box = box.Union(e.Box);
                }
            }
            foreach (var renderer in _gone)
                _entries.Remove(renderer);
        }
        return whole ? null : box;
    }

    // The box on screen round a renderer's shape, turned and scaled with it and widened on the
    // ground plane by a shadow's reach; null when part of it is behind the eye (then nothing
    // short of the whole view is safe). A round shape is taken as the 12-sided prism about it,
    // not its box, whose corners would sweep half as wide again as it turns.
    private ScreenBox? Project(PrimitiveShape shape, Matrix4x4 m, int width, int height)
    {
        var local = RenderBounds.OfPrimitive(shape);
        var e = local.Extents;
        var round = shape is PrimitiveShape.Sphere or PrimitiveShape.Cylinder or PrimitiveShape.Cone or PrimitiveShape.Capsule or PrimitiveShape.Torus;
        var count = round ? 24 : 8;
        var middle = Vector3.Transform(local.Center, m);
        var box = ScreenBox.Empty;
        for (var i = 0; i < count; i++)
        {
            Vector3 point;
            if (round)
            {
                var angle = (i % 12) * (MathF.PI / 6f);
                var r = 1f / MathF.Cos(MathF.PI / 12f);
                point = new Vector3(MathF.Cos(angle) * e.X * r, i < 12 ? -e.Y : e.Y, MathF.Sin(angle) * e.Z * r);
            }
            else
                point = new Vector3((i & 1) == 0 ? -e.X : e.X, (i & 2) == 0 ? -e.Y : e.Y, (i & 4) == 0 ? -e.Z : e.Z);
            var corner = Vector3.Transform(local.Center + point, m);
            var outward = new Vector3(corner.X - middle.X, 0f, corner.Z - middle.Z);
            if (outward.LengthSquared() > 1e-8f)
                corner += Vector3.Normalize(outward) * ShadowReach;
            if (!float.IsFinite(corner.X + corner.Y + corner.Z))
                return null;
            var eye = Mul(_view, new Vector4(RaylibSpace.Point(corner), 1f));
            var clip = Mul(_projection, eye);
            if (clip.W <= 1e-3f)
                return null;
            var x = (clip.X / clip.W * 0.5f + 0.5f) * width;
            var y = (0.5f - clip.Y / clip.W * 0.5f) * height;
            box = box.Union(new ScreenBox(x - 0.5f, y - 0.5f, x + 0.5f, y + 0.5f));
        }
        return box;
    }

    // raylib's matrices act on column vectors: its first row is M11..M14
    private static Vector4 Mul(in Matrix4x4 m, Vector4 v) => new(
        m.M11 * v.X + m.M12 * v.Y + m.M13 * v.Z + m.M14 * v.W,
        m.M21 * v.X + m.M22 * v.Y + m.M23 * v.Z + m.M24 * v.W,
        m.M31 * v.X + m.M32 * v.Y + m.M33 * v.Z + m.M34 * v.W,
        m.M41 * v.X + m.M42 * v.Y + m.M43 * v.Z + m.M44 * v.W);

    // Anything that lights or colours the whole view: the sun, sky, fog and every light.
    private static long LightKey(Scene scene, RenderWorld world)
    {
        var hash = new HashCode();
        if (scene.FindObjectOfType<SceneLighting>() is { } l)
        {
            hash.Add(l);
            hash.Add(l.ambientColor);
            hash.Add(l.skyColor);
            hash.Add(l.horizonColor);
            hash.Add(l.fog);
            hash.Add(l.fogMode);
            hash.Add(l.fogColor);
            hash.Add(l.fogDensity);
            hash.Add(l.fogStart);
            hash.Add(l.fogEnd);
            var sun = l.Sun(scene);
            hash.Add(sun.Direction);
            hash.Add(sun.Color);
            hash.Add(sun.Intensity);
        }
        foreach (var light in world.Lights)
        {
            hash.Add(light);
            hash.Add(light.transform.localToWorldMatrix);
            hash.Add(light.type);
            hash.Add(light.color);
            hash.Add(light.intensity);
            hash.Add(light.range);
            hash.Add(light.spotAngle);
        }
        return ((long)world.Lights.Count << 32) ^ (uint)hash.ToHashCode();
    }

    private sealed class Entry
    {
        public Matrix4x4 Matrix;
        public Material? Material;
        public int Version;
        public PrimitiveShape Shape;
        public int Layer;
        public ScreenBox Box;
        public int Frame;
    }
}
