/*
 * Checks the geometry MeshLibrary builds for each primitive shape: its size, winding, normals and
 * bounding sphere. Winding is tested by crossing two edges of a triangle and comparing the result
 * with a direction known to point outwards. That direction comes from an inner point for convex
 * solids, from the tube's centre line for the torus and from +Y for the plane. ForEachTriangle
 * feeds all three tests.
 */
using System.Numerics;
using RescueWorks.Desktop.Render;
using RescueWorks.Engine.Render;

namespace RescueWorks.Desktop.Tests.Render;

public sealed class MeshShapesTests
{
    /// <summary>
    /// Built from the enum, so a newly added shape is tested without a change here.
    /// </summary>
    public static TheoryData<PrimitiveShape> Shapes() => new(Enum.GetValues<PrimitiveShape>());

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EveryShape_FitsTheUnitCubeCentredOnTheOrigin(PrimitiveShape shape)
    {
        var mesh = MeshLibrary.Build(shape);
        Assert.True(mesh.TriangleCount > 0);
        Assert.All(mesh.Indices, i => Assert.InRange(i, 0, mesh.VertexCount - 1));
        // The extra 0.0001 allows for rounding in computed vertices.
        Assert.All(mesh.Positions, p => Assert.True(MathF.Abs(p.X) <= 0.5001f && MathF.Abs(p.Y) <= 0.5001f && MathF.Abs(p.Z) <= 0.5001f, $"{shape} vertex {p}"));
    }

    [Theory]
    [InlineData(PrimitiveShape.Cube, 0.5f, 0.5f, 0.5f)]
    [InlineData(PrimitiveShape.Sphere, 0.5f, 0.5f, 0.5f)]
    [InlineData(PrimitiveShape.Cylinder, 0.5f, 0.5f, 0.5f)]
    [InlineData(PrimitiveShape.Cone, 0.5f, 0.5f, 0.5f)]
    [InlineData(PrimitiveShape.Plane, 0.5f, 0f, 0.5f)]
    [InlineData(PrimitiveShape.Capsule, 0.25f, 0.5f, 0.25f)]
    [InlineData(PrimitiveShape.Wedge, 0.5f, 0.5f, 0.5f)]
    [InlineData(PrimitiveShape.Torus, 0.5f, 0.15f, 0.5f)]
    public void EveryShape_HasTheSizeTheEngineDescribes(PrimitiveShape shape, float x, float y, float z)
    {
        // Folds the absolute coordinates into the largest on each axis, which is the shape's half
        // size. The capsule's 0.25, 0.5, 0.25 thus means half as wide as it is tall.
        var max = MeshLibrary.Build(shape).Positions.Aggregate(Vector3.Zero, (m, p) => Vector3.Max(m, Vector3.Abs(p)));
        Assert.Equal(x, max.X, 3);
        Assert.Equal(y, max.Y, 3);
        Assert.Equal(z, max.Z, 3);
    }

    // A face wound the wrong way is culled as a back face and leaves a hole in the model.
    [Theory]
    [InlineData(PrimitiveShape.Cube)]
    [InlineData(PrimitiveShape.Sphere)]
    [InlineData(PrimitiveShape.Cylinder)]
    [InlineData(PrimitiveShape.Cone)]
    [InlineData(PrimitiveShape.Capsule)]
    [InlineData(PrimitiveShape.Wedge)]
    public void SolidShapes_WindEveryFaceOutwards(PrimitiveShape shape)
    {
        var mesh = MeshLibrary.Build(shape);
        // Each of these is convex, so every face looks away from a point inside it.
        var inside = shape == PrimitiveShape.Wedge ? new Vector3(0f, -0.2f, 0.2f) : Vector3.Zero;
        ForEachTriangle(mesh, (a, b, c, n) =>
        {
            var facing = Vector3.Cross(b - a, c - a);
            if (facing.LengthSquared() < 1e-12f)
                return;   // the sphere's and capsule's poles have degenerate slivers
            Assert.True(Vector3.Dot(facing, (a + b + c) / 3f - inside) > 0f, $"{shape} face at {(a + b + c) / 3f} faces inwards");
            // Lighting uses the normals and culling uses the winding, so the two have to agree as
            // well.
            Assert.True(Vector3.Dot(facing, n) > 0f, $"{shape} face at {(a + b + c) / 3f} disagrees with its normal");
        });
    }

    [Fact]
    public void Torus_WindsEveryFaceAwayFromItsTube()
    {
        var mesh = MeshLibrary.Build(PrimitiveShape.Torus);
        ForEachTriangle(mesh, (a, b, c, _) =>
        {
            var centroid = (a + b + c) / 3f;
            // The nearest point on the circle of radius 0.35 that runs through the middle of the
            // tube. With a tube radius of 0.15 this gives the outer 0.5 of the size test. The
            // origin would not do as the inner point, because faces around the hole look towards
            // it.
            var ring = Vector3.Normalize(centroid with { Y = 0f }) * 0.35f;
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), centroid - ring) > 0f);
        });
    }

    [Fact]
    public void Plane_FacesUp()
    {
        var mesh = MeshLibrary.Build(PrimitiveShape.Plane);
        ForEachTriangle(mesh, (a, b, c, n) =>
        {
            Assert.True(Vector3.Cross(b - a, c - a).Y > 0f);
            Assert.Equal(Vector3.UnitY, n);
        });
    }

    [Fact]
    public void BoundingSphere_HoldsEveryVertex()
    {
        foreach (var shape in Enum.GetValues<PrimitiveShape>())
        {
            var mesh = MeshLibrary.Build(shape);
            var (center, radius) = mesh.BoundingSphere();
            Assert.All(mesh.Positions, p => Assert.True(Vector3.Distance(p, center) <= radius + 1e-4f));
            // The corner of a unit cube lies at the square root of 0.75, about 0.86603, from its
            // centre. The limit sits just above that, so a sphere that holds the vertices but is
            // needlessly large still fails.
            Assert.True(radius <= 0.8661f, $"{shape}: {radius} is looser than the unit cube's corner");
        }
    }

    /// <summary>
    /// Calls check with the three corners in index order, which carries the winding, and one normal
    /// for the face.
    /// </summary>
    private static void ForEachTriangle(MeshData mesh, Action<Vector3, Vector3, Vector3, Vector3> check)
    {
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            int i0 = mesh.Indices[t * 3], i1 = mesh.Indices[t * 3 + 1], i2 = mesh.Indices[t * 3 + 2];
            // The corner normals of a curved shape differ, so their normalised sum stands for the
            // whole face.
            var normal = Vector3.Normalize(mesh.Normals[i0] + mesh.Normals[i1] + mesh.Normals[i2]);
            check(mesh.Positions[i0], mesh.Positions[i1], mesh.Positions[i2], normal);
        }
    }
}
