/*
 * Turns one MeshData into a raylib mesh whose buffers are filled and uploaded in the constructor,
 * then reused for each draw. Vertices are copied as given, without the mirroring a merged batch
 * has baked in. The instance owns both the unmanaged arrays and the GPU buffers until Dispose.
 */
using System.Numerics;
using Raylib_cs;

namespace RescueWorks.Desktop.Render;

/// <summary>A mesh uploaded once and drawn many times, with the bounding sphere used for culling.</summary>
public sealed unsafe class GpuMesh : IDisposable
{
    private Mesh _mesh;

    public GpuMesh(MeshData data)
    {
        // Indices are stored as 16 bits below. Without this limit a larger index would wrap, 65536
        // becoming 0, and triangles would join the wrong vertices.
        if (data.VertexCount > ushort.MaxValue)
            throw new ArgumentException($"a mesh may have at most {ushort.MaxValue} vertices, not {data.VertexCount}");
        _mesh = new Mesh(data.VertexCount, data.TriangleCount);
        // raylib frees these with its own allocator when the mesh is unloaded.
        _mesh.Vertices = (float*)Raylib.MemAlloc((uint)(data.VertexCount * 3 * sizeof(float)));
        _mesh.Normals = (float*)Raylib.MemAlloc((uint)(data.VertexCount * 3 * sizeof(float)));
        _mesh.TexCoords = (float*)Raylib.MemAlloc((uint)(data.VertexCount * 2 * sizeof(float)));
        _mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(data.Indices.Count * sizeof(ushort)));
        for (var i = 0; i < data.VertexCount; i++)
        {
            var p = data.Positions[i];
            var n = data.Normals[i];
            var uv = data.Uvs[i];
            _mesh.Vertices[i * 3] = p.X;
            _mesh.Vertices[i * 3 + 1] = p.Y;
            _mesh.Vertices[i * 3 + 2] = p.Z;
            _mesh.Normals[i * 3] = n.X;
            _mesh.Normals[i * 3 + 1] = n.Y;
            _mesh.Normals[i * 3 + 2] = n.Z;
            _mesh.TexCoords[i * 2] = uv.X;
            _mesh.TexCoords[i * 2 + 1] = uv.Y;
        }
        for (var i = 0; i < data.Indices.Count; i++)
            _mesh.Indices[i] = (ushort)data.Indices[i];
        // The arrays must be filled by now; false asks for static buffers, as the vertices do not
        // change afterwards.
        Raylib.UploadMesh(ref _mesh, false);
        (Center, Radius) = data.BoundingSphere();
    }

    /// <summary>
    /// Returns a copy of the struct that shares its pointers, so a copy kept past Dispose refers to
    /// freed memory.
    /// </summary>
    public Mesh Mesh => _mesh;

    public Vector3 Center { get; }

    public float Radius { get; }

    public void Dispose()
    {
        if (_mesh.VaoId == 0)
            return;
        Raylib.UnloadMesh(_mesh);
        _mesh = default;
    }
}
