/*
 * Copies a finished BatchMeshData into unmanaged arrays, uploads them once as a raylib mesh and
 * keeps the culling sphere beside it. The constructor does all the work, so it needs a live OpenGL
 * context. Later changes to the source data do not reach the GPU, and Dispose ends the mesh's
 * life.
 */
using System.Numerics;
using Raylib_cs;

namespace RescueWorks.Desktop.Render;

/// <summary>A merged batch on the GPU: colours ride in the vertex colours, emission in the tangents.</summary>
public sealed unsafe class GpuBatchMesh : IBatchPart
{
    private Mesh _mesh;

    public GpuBatchMesh(BatchMeshData data)
    {
        var n = data.VertexCount;
        _mesh = new Mesh(n, data.Indices.Count / 3);
        // UnloadMesh later releases these arrays through raylib's allocator, so they must come
        // from MemAlloc, not managed memory.
        _mesh.Vertices = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        _mesh.Normals = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        _mesh.TexCoords = (float*)Raylib.MemAlloc((uint)(n * 2 * sizeof(float)));
        _mesh.Colors = (byte*)Raylib.MemAlloc((uint)(n * 4));
        _mesh.Tangents = (float*)Raylib.MemAlloc((uint)(n * 4 * sizeof(float)));
        _mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(data.Indices.Count * sizeof(ushort)));
        for (var i = 0; i < n; i++)
        {
            Put3(_mesh.Vertices, i, data.Positions[i]);
            Put3(_mesh.Normals, i, data.Normals[i]);
            _mesh.TexCoords[i * 2] = data.Uvs[i].X;
            _mesh.TexCoords[i * 2 + 1] = data.Uvs[i].Y;
            ((uint*)_mesh.Colors)[i] = data.Colors[i];
            // A tangent has four floats per vertex: emission takes the first three and the last is
            // zeroed.
            var e = data.Emission[i];
            _mesh.Tangents[i * 4] = e.X;
            _mesh.Tangents[i * 4 + 1] = e.Y;
            _mesh.Tangents[i * 4 + 2] = e.Z;
            _mesh.Tangents[i * 4 + 3] = 0f;
        }
        for (var i = 0; i < data.Indices.Count; i++)
            _mesh.Indices[i] = data.Indices[i];
        Raylib.UploadMesh(ref _mesh, false);
        var (center, radius) = data.BoundingSphere();
        // The mirror is its own inverse: this is the centre in the game's world.
        WorldCenter = RaylibSpace.Point(center);
        // Mirroring keeps distances, so the radius needs no conversion.
        Radius = radius;
    }

    public Mesh Mesh => _mesh;

    public Vector3 WorldCenter { get; }

    public float Radius { get; }

    public void Dispose()
    {
        if (_mesh.VaoId == 0)
            return;
        Raylib.UnloadMesh(_mesh);
        // Clearing the struct zeroes VaoId, so a second Dispose returns early instead of freeing
        // twice.
        _mesh = default;
    }

    private static void Put3(float* target, int i, Vector3 v)
    {
        target[i * 3] = v.X;
        target[i * 3 + 1] = v.Y;
        target[i * 3 + 2] = v.Z;
    }
}
