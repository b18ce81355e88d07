using System.Numerics;
using RescueWorks.Desktop.Render;
using RescueWorks.Engine.Core;

namespace RescueWorks.Desktop.Tests.Render;

public sealed class RaylibSpaceTests
{
    [Fact]
    public void ModelMatrix_PutsALocalPointWhereTheWorldHasIt_Mirrored()
    {
        var world = Matrix4x4.CreateScale(2f, 1f, 3f) * Matrix4x4.CreateFromQuaternion(EulerMath.FromEuler(new Vector3(10f, 35f, 0f)))
                    * Matrix4x4.CreateTranslation(5f, 1f, -4f);
        var local = new Vector3(0.3f, -0.2f, 0.5f);

        // raylib multiplies column vectors by the matrix it is given.
        var model = RaylibSpace.Model(world);
        var drawn = new Vector3(
            model.M11 * local.X + model.M12 * local.Y + model.M13 * local.Z + model.M14,
            model.M21 * local.X + model.M22 * local.Y + model.M23 * local.Z + model.M24,
            model.M31 * local.X + model.M32 * local.Y + model.M33 * local.Z + model.M34);

        var expected = RaylibSpace.Point(Vector3.Transform(local, world));
        Assert.Equal(expected.X, drawn.X, 4);
        Assert.Equal(expected.Y, drawn.Y, 4);
        Assert.Equal(expected.Z, drawn.Z, 4);
    }

    [Fact]
    public void RightStaysRight()
    {
        // The game's +X is right of a camera looking along +Z; in raylib that camera's right is
        // forward x up, and the mirrored point must lie on that side.
        var raylibRight = Vector3.Cross(RaylibSpace.Direction(Vector3.UnitZ), RaylibSpace.Direction(Vector3.UnitY));
        Assert.True(Vector3.Dot(raylibRight, RaylibSpace.Point(new Vector3(1f, 0f, 5f))) > 0f);
    }

    [Theory]
    [InlineData(1f, 1f, 1f, true)]
    [InlineData(2f, 0.5f, 3f, true)]
    [InlineData(-1f, 1f, 1f, false)]
    [InlineData(-1f, -1f, 1f, true)]
    public void FlipsWinding_WhenTheDrawnMatrixMirrors(float x, float y, float z, bool flips) =>
        Assert.Equal(flips, RaylibSpace.FlipsWinding(Matrix4x4.CreateScale(x, y, z)));
}
