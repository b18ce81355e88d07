using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;

namespace RescueWorks.Desktop.Render;

/// <summary>
/// Merges what stands still into few big meshes. A software renderer pays for every draw call,
/// and most of a town (buildings, roads, props) never moves: a renderer whose transform, shape,
/// layer and material have not changed for a while joins the batch of its patch of ground, and
/// leaves it the moment anything about it changes. Batches are per patch, so culling still
/// throws away what is out of view.
/// </summary>
public sealed class StaticBatches<TPart> : IDisposable where TPart : IBatchPart
{
    /// <summary>Frames a renderer must stay unchanged before it is batched.</summary>
    public const int SettleFrames = 20;

    /// <summary>Frames a renderer that changed after being batched must then stay unchanged (a blinking light never returns).</summary>
    public const int ResettleFrames = 240;

    /// <summary>
    /// Side of the square patches of ground batches are made per, in metres. Each batch drawn costs
    /// the main thread more than the triangles a coarser cull lets through; larger still, a patch's
    /// rebuild (a car that stops, then drives on) grows long enough to show.
    /// </summary>
    public const float CellSize = 96f;

    private readonly Func<BatchMeshData, TPart> _upload;
    private readonly Dictionary<MeshRenderer, Track> _tracks = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<BatchKey, Batch> _batches = new();
    private readonly List<MeshRenderer> _gone = new();
    private readonly List<BatchKey> _empty = new();
    private RenderWorld? _world;
    private long _frame;

    /// <param name="upload">Puts a merged mesh where it can be drawn (the GPU; a list in tests).</param>
    public StaticBatches(Func<BatchMeshData, TPart> upload) => _upload = upload;

    /// <summary>Batches ready to draw.</summary>
    public IEnumerable<(BatchKey Key, IReadOnlyList<TPart> Parts)> Ready
    {
        get
        {
            foreach (var (key, batch) in _batches)
                yield return (key, batch.Parts);
        }
    }

    public int BatchedCount { get; private set; }

    /// <summary>Grows whenever a batch is rebuilt or dropped: what is merged looks different since.</summary>
    public long Version { get; private set; }

    public bool IsBatched(MeshRenderer renderer) => _tracks.TryGetValue(renderer, out var t) && t.Key is not null;

    /// <summary>
    /// Looks at every renderer once, moves renderers in and out of batches and rebuilds the
    /// batches that changed. <paramref name="shade"/> turns a colour and emission into the colour
    /// baked into the batch (only the fallback without the lighting shader bakes light in).
    /// </summary>
    public void Update(RenderWorld world, Func<PrimitiveShape, MeshData> shapes, Func<Color, Vector3, Color> shade)
    {
        if (!ReferenceEquals(world, _world))
        {
            Clear();
            _world = world;
        }
        _frame++;
        foreach (var renderer in world.Renderers)
        {
            if (!renderer.isActiveAndEnabled)
                continue;
            if (!_tracks.TryGetValue(renderer, out var track))
            {
                track = new Track();
                _tracks[renderer] = track;
            }
            track.Seen = _frame;
            var matrix = renderer.transform.localToWorldMatrix;
            var material = renderer.material;
            var layer = renderer.gameObject.layer;
            var same = track.Matrix == matrix && ReferenceEquals(track.Material, material) && track.MaterialVersion == material.version
                && track.Shape == renderer.shape && track.Layer == layer;
            if (!same)
            {
                if (track.Key is { } key)
                {
                    Leave(renderer, track, key);
                    track.Needed = ResettleFrames;
                }
                track.Matrix = matrix;
                track.Material = material;
                track.MaterialVersion = material.version;
                track.Shape = renderer.shape;
                track.Layer = layer;
                track.Stable = 0;
                continue;
            }
            if (track.Key is null && ++track.Stable >= track.Needed && !material.transparent && IsFinite(matrix))
                Join(renderer, track);
        }

        foreach (var (renderer, track) in _tracks)
        {
            if (track.Seen != _frame)
                _gone.Add(renderer);
        }
        foreach (var renderer in _gone)
        {
            var track = _tracks[renderer];
            if (track.Key is { } key)
                Leave(renderer, track, key);
            _tracks.Remove(renderer);
        }
        _gone.Clear();

        foreach (var (key, batch) in _batches)
        {
            if (batch.Members.Count == 0)
                _empty.Add(key);
            else if (batch.Dirty)
            {
                batch.Rebuild(shapes, shade, _upload);
                Version++;
            }
        }
        foreach (var key in _empty)
        {
            Version++;
            _batches[key].Dispose();
            _batches.Remove(key);
        }
        _empty.Clear();
    }

    public void Dispose() => Clear();

    private void Join(MeshRenderer renderer, Track track)
    {
        var p = track.Matrix.Translation;
        var key = new BatchKey((int)MathF.Floor(p.X / CellSize), (int)MathF.Floor(p.Z / CellSize), track.Layer, track.Material!.texture,
            IsFloor(RenderBounds.OfPrimitive(track.Shape).Transformed(track.Matrix)));
        if (!_batches.TryGetValue(key, out var batch))
        {
            batch = new Batch();
            _batches[key] = batch;
        }
        batch.Members.Add(renderer);
        batch.Dirty = true;
        track.Key = key;
        BatchedCount++;
    }

    private void Leave(MeshRenderer renderer, Track track, BatchKey key)
    {
        var batch = _batches[key];
        batch.Members.Remove(renderer);
        batch.Dirty = true;
        track.Key = null;
        BatchedCount--;
    }

    private void Clear()
    {
        foreach (var batch in _batches.Values)
            batch.Dispose();
        _batches.Clear();
        _tracks.Clear();
        BatchedCount = 0;
        Version++;
    }

    /// <summary>Floor is thin, low and wider than it is thick: ground, roads, pavements, markings.</summary>
    public static bool IsFloor(RenderBounds bounds) =>
        bounds.Size.Y <= FloorThickness && bounds.Max.Y <= FloorTop && MathF.Max(bounds.Size.X, bounds.Size.Z) >= 4f * bounds.Size.Y;

    private const float FloorThickness = 0.4f;
    private const float FloorTop = 1f;

    private static bool IsFinite(Matrix4x4 m) =>
        float.IsFinite(m.M11 + m.M12 + m.M13 + m.M21 + m.M22 + m.M23 + m.M31 + m.M32 + m.M33 + m.M41 + m.M42 + m.M43);

    private sealed class Track
    {
        public Matrix4x4 Matrix;
        public Material? Material;
        public int MaterialVersion = -1;
        public PrimitiveShape Shape;
        public int Layer;
        public int Stable;
        public int Needed = SettleFrames;
        public long Seen;
        public BatchKey? Key;
    }

    private sealed class Batch : IDisposable
    {
        private readonly List<TPart> _parts = new();

        public List<MeshRenderer> Members { get; } = new();

        public IReadOnlyList<TPart> Parts => _parts;

        public bool Dirty { get; set; }

        public void Rebuild(Func<PrimitiveShape, MeshData> shapes, Func<Color, Vector3, Color> shade, Func<BatchMeshData, TPart> upload)
        {
            Dispose();
            var data = new BatchMeshData();
            foreach (var renderer in Members)
            {
                var shape = shapes(renderer.shape);
                if (!data.HasRoomFor(shape.VertexCount))
                {
                    _parts.Add(upload(data));
                    data = new BatchMeshData();
                }
                var material = renderer.material;
                var emission = material.emissive ? material.emission.ToVector3() : Vector3.Zero;
                var color = shade(material.color.WithAlpha(1f), emission);
                var mode = TextureLibrary.MappingFor(material.texture);
                data.Append(shape, renderer.transform.localToWorldMatrix, renderer.transform.lossyScale, color.ToBytes(), emission, mode, material.textureScale);
            }
            if (data.VertexCount > 0)
                _parts.Add(upload(data));
            Dirty = false;
        }

        public void Dispose()
        {
            foreach (var part in _parts)
                part.Dispose();
            _parts.Clear();
        }
    }
}
