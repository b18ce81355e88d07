using RescueWorks.Engine.Render;

namespace RescueWorks.Desktop.Render;

/// <summary>One uploaded mesh per primitive shape, made once at start and shared by every renderer.</summary>
public sealed class MeshLibrary : IDisposable
{
    private readonly GpuMesh[] _meshes;
    private readonly MeshData[] _data;

    public MeshLibrary()
    {
        var shapes = Enum.GetValues<PrimitiveShape>();
        _meshes = new GpuMesh[shapes.Max(s => (int)s) + 1];
        _data = new MeshData[_meshes.Length];
        foreach (var shape in shapes)
        {
            _data[(int)shape] = Build(shape);
            _meshes[(int)shape] = new GpuMesh(_data[(int)shape]);
        }
    }

    public GpuMesh this[PrimitiveShape shape] => _meshes[(int)shape];

    /// <summary>The shape's triangles on the CPU side, for merging into batches.</summary>
    public MeshData Data(PrimitiveShape shape) => _data[(int)shape];

    /// <summary>The unit shape as the engine describes it: each fits the unit cube centred on the origin.</summary>
    public static MeshData Build(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Cube => MeshShapes.Box(System.Numerics.Vector3.One),
        PrimitiveShape.Sphere => MeshShapes.Sphere(0.5f),
        PrimitiveShape.Cylinder => MeshShapes.Cylinder(0.5f, 1f),
        PrimitiveShape.Cone => MeshShapes.Cone(0.5f, 1f),
        PrimitiveShape.Plane => MeshShapes.Plane(1f),
        PrimitiveShape.Capsule => MeshShapes.Capsule(0.25f, 1f),
        PrimitiveShape.Wedge => MeshShapes.Wedge(),
        PrimitiveShape.Torus => MeshShapes.Torus(0.35f, 0.15f),
        _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, "no mesh for this shape"),
    };

    public void Dispose()
    {
        foreach (var mesh in _meshes)
            mesh?.Dispose();
    }
}
