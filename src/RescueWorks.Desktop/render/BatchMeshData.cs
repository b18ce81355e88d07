using System.Numerics;

namespace RescueWorks.Desktop.Render;

/// <summary>
/// Many objects' triangles merged into one mesh, already in raylib's space: each vertex carries its
/// object's colour and emission, and texture coordinates worked out from its object's size.
/// </summary>
public sealed class BatchMeshData
{
    /// <summary>Most vertices one mesh may hold (its indices are 16-bit).</summary>
    public const int MaxVertices = ushort.MaxValue;

    public List<Vector3> Positions { get; } = new();

    public List<Vector3> Normals { get; } = new();

    public List<Vector2> Uvs { get; } = new();

    public List<uint> Colors { get; } = new();

    public List<Vector3> Emission { get; } = new();

    public List<ushort> Indices { get; } = new();

    public int VertexCount => Positions.Count;

    /// <summary>Whether <paramref name="vertices"/> more still fit.</summary>
    public bool HasRoomFor(int vertices) => VertexCount + vertices <= MaxVertices;

    /// <summary>
    /// Adds one object: its shape moved to where <paramref name="world"/> puts it and mirrored into
    /// raylib's space, with triangles wound so they face out there whatever the object's scale.
    /// </summary>
    public void Append(MeshData shape, Matrix4x4 world, Vector3 scale, (byte R, byte G, byte B, byte A) color, Vector3 emission,
        int texMode, Vector2 repeat)
    {
        if (!HasRoomFor(shape.VertexCount))
            throw new InvalidOperationException("the batch is full");
        var model = world * Matrix4x4.CreateScale(-1f, 1f, 1f);
        Matrix4x4.Invert(model, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var packed = (uint)(color.R | color.G << 8 | color.B << 16 | color.A << 24);
        var first = VertexCount;
        for (var i = 0; i < shape.VertexCount; i++)
        {
            var local = shape.Positions[i];
            var n = shape.Normals[i];
            Positions.Add(Vector3.Transform(local, model));
            var wn = Vector3.TransformNormal(n, normalMatrix);
            Normals.Add(wn.LengthSquared() > 1e-12f ? Vector3.Normalize(wn) : Vector3.UnitY);
            Uvs.Add(TextureMapping.Uv(texMode, local, n, scale, repeat, shape.Uvs[i]));
            Colors.Add(packed);
            Emission.Add(emission);
        }
        var flip = RaylibSpace.FlipsWinding(world);
        for (var t = 0; t < shape.TriangleCount; t++)
        {
            var a = shape.Indices[t * 3];
            var b = shape.Indices[t * 3 + 1];
            var c = shape.Indices[t * 3 + 2];
            Indices.Add((ushort)(first + a));
            Indices.Add((ushort)(first + (flip ? c : b)));
            Indices.Add((ushort)(first + (flip ? b : c)));
        }
    }

    /// <summary>The centre of the box around every vertex and the distance to the farthest, in raylib's space.</summary>
    public (Vector3 Center, float Radius) BoundingSphere()
    {
        if (Positions.Count == 0)
            return (Vector3.Zero, 0f);
        var min = Positions[0];
        var max = Positions[0];
        foreach (var p in Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        var center = (min + max) / 2f;
        var radius = 0f;
        foreach (var p in Positions)
            radius = MathF.Max(radius, Vector3.DistanceSquared(center, p));
        return (center, MathF.Sqrt(radius));
    }
}
