/*
 * Checks how meshes are merged into one batch and how texture coordinates are worked out for roads
 * and walls. Append takes a mesh with its world matrix and adds vertices already placed in
 * raylib's mirrored space, so the tests read positions, normals, colours and indices straight from
 * the batch. The mapping tests call TextureMapping directly and need no batch.
 */
using System.Numerics;
using RescueWorks.Desktop.Render;
using RescueWorks.Engine.Render;

namespace RescueWorks.Desktop.Tests.Render;

public sealed class BatchMeshDataTests
{
    private static readonly MeshData Cube = MeshLibrary.Build(PrimitiveShape.Cube);

    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(2f, 0.5f, 3f)]
    [InlineData(-1f, 1f, 1f)]
    [InlineData(1f, -2f, -1f)]
    public void MergedTriangles_FaceOutwardsInRaylibSpace_WhateverTheScale(float x, float y, float z)
    {
        // Row vectors apply the leftmost matrix first: scale, turn, then move. The cube's centre
        // therefore ends at (10, 2, -5) whatever the scale.
        var world = Matrix4x4.CreateScale(x, y, z) * Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(10f, 2f, -5f);
        var batch = new BatchMeshData();
        batch.Append(Cube, world, Vector3.One, (255, 255, 255, 255), Vector3.Zero, LitShaderSource.TexModeMeshUv, Vector2.One);

        var center = RaylibSpace.Point(new Vector3(10f, 2f, -5f));
        for (var t = 0; t < batch.Indices.Count; t += 3)
        {
            var a = batch.Positions[batch.Indices[t]];
            var b = batch.Positions[batch.Indices[t + 1]];
            var c = batch.Positions[batch.Indices[t + 2]];
            // Mirroring into raylib's space reverses a triangle's winding. Scales (1, 1, 1) and
            // (1, -2, -1) therefore need their indices reordered, while (-1, 1, 1) mirrors a
            // second time and does not.
            var facing = Vector3.Cross(b - a, c - a);
            Assert.True(Vector3.Dot(facing, (a + b + c) / 3f - center) > 0f);
            Assert.True(Vector3.Dot(facing, batch.Normals[batch.Indices[t]]) > 0f, "normals agree with the winding");
        }
    }

    [Fact]
    public void Vertices_AreWhereTheWorldPutsThem_Mirrored()
    {
        var batch = new BatchMeshData();
        batch.Append(Cube, Matrix4x4.CreateTranslation(4f, 0f, 1f), Vector3.One, (10, 20, 30, 255), new Vector3(0.5f, 0f, 0f),
            LitShaderSource.TexModeMeshUv, Vector2.One);
        // The cube spans 3.5 to 4.5 on the world's X axis; mirrored, that is -4.5 to -3.5.
        Assert.All(batch.Positions, p => Assert.InRange(p.X, -4.5f, -3.5f));
        // Colours are packed with red in the lowest byte and alpha in the highest.
        Assert.All(batch.Colors, c => Assert.Equal(10u | 20u << 8 | 30u << 16 | 255u << 24, c));
        Assert.All(batch.Emission, e => Assert.Equal(new Vector3(0.5f, 0f, 0f), e));
        var (centre, radius) = batch.BoundingSphere();
        Assert.Equal(new Vector3(-4f, 0f, 1f), centre);
        // Half the diagonal of a unit cube: the square root of 3 x 0.25, about 0.866.
        Assert.Equal(MathF.Sqrt(0.75f), radius, 4);
    }

    [Fact]
    public void Batches_StopAtTheIndexLimit()
    {
        var batch = new BatchMeshData();
        // Fills the batch until one more cube would not fit, so the next Append of the same cube
        // has to throw.
        while (batch.HasRoomFor(Cube.VertexCount))
            batch.Append(Cube, Matrix4x4.Identity, Vector3.One, (0, 0, 0, 255), Vector3.Zero, 0, Vector2.One);
        Assert.True(batch.VertexCount <= BatchMeshData.MaxVertices);
        Assert.Throws<InvalidOperationException>(() =>
            batch.Append(Cube, Matrix4x4.Identity, Vector3.One, (0, 0, 0, 255), Vector3.Zero, 0, Vector2.One));
    }

    [Fact]
    public void RoadMapping_SpansTheWidthOnceAndRepeatsAlongTheLength()
    {
        var scale = new Vector3(8f, 0.1f, 100f);
        var repeat = new Vector2(1f, 1f / 8f);
        var leftStart = TextureMapping.Uv(LitShaderSource.TexModeRoad, new Vector3(-0.5f, 0.5f, -0.5f), Vector3.UnitY, scale, repeat, Vector2.Zero);
        var rightEnd = TextureMapping.Uv(LitShaderSource.TexModeRoad, new Vector3(0.5f, 0.5f, 0.5f), Vector3.UnitY, scale, repeat, Vector2.Zero);
        Assert.Equal(0f, leftStart.X);
        Assert.Equal(1f, rightEnd.X);
        // 100 metres at 1/8 repeat per metre gives 12.5 repeats.
        Assert.Equal(100f / 8f, rightEnd.Y - leftStart.Y, 4);
    }

    [Fact]
    public void WallMapping_KeepsRoofsPlainAndTilesTheSides()
    {
        var scale = new Vector3(12f, 9f, 6f);
        var repeat = new Vector2(1f / 3f, 1f / 3f);
        var roof = TextureMapping.Uv(LitShaderSource.TexModeWalls, new Vector3(0.3f, 0.5f, 0.2f), Vector3.UnitY, scale, repeat, Vector2.Zero);
        var side = TextureMapping.Uv(LitShaderSource.TexModeWalls, new Vector3(0.5f, 0.5f, 0.5f), Vector3.UnitX, scale, repeat, Vector2.Zero);
        // A face looking up gets one fixed coordinate, whatever its position or scale.
        Assert.Equal(new Vector2(0.01f, 0.01f), roof);
        // A face looking along X takes U from depth, 0.5 x 6 / 3 = 1, and V from height, negated:
        // -(0.5 x 9 / 3) = -1.5.
        Assert.Equal(new Vector2(1f, -1.5f), side);
    }
}
