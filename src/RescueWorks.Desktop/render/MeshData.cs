using System.Numerics;

namespace RescueWorks.Desktop.Render;

/// <summary>
/// Triangles in local space, before they go to the GPU: positions, normals, texture coordinates
/// and indices. Faces wind counter-clockwise seen from outside (the cross product of their edges
/// points out of the shape).
/// </summary>
public sealed class MeshData
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<int> _indices = new();

    public IReadOnlyList<Vector3> Positions => _positions;

    public IReadOnlyList<Vector3> Normals => _normals;

    public IReadOnlyList<Vector2> Uvs => _uvs;

    public IReadOnlyList<int> Indices => _indices;

    public int VertexCount => _positions.Count;

    public int TriangleCount => _indices.Count / 3;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _positions.Add(position);
        _normals.Add(Vector3.Normalize(normal));
        _uvs.Add(uv);
        return _positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>The centre of the bounding box and the distance from it to the farthest vertex.</summary>
    public (Vector3 Center, float Radius) BoundingSphere()
    {
        if (_positions.Count == 0)
            return (Vector3.Zero, 0f);
        var min = _positions[0];
        var max = _positions[0];
        foreach (var p in _positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        var center = (min + max) / 2f;
        var radius = 0f;
        foreach (var p in _positions)
            radius = MathF.Max(radius, Vector3.Distance(center, p));
        return (center, radius);
    }
}
