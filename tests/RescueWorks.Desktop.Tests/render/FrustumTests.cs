using System.Numerics;
using RescueWorks.Desktop.Render;

namespace RescueWorks.Desktop.Tests.Render;

public sealed class FrustumTests
{
    // At the origin looking along +Z, 60 degrees high, 16:9, from 0.3 to 100 metres.
    private static readonly Frustum View =
        Frustum.Perspective(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX, 60f, 16f / 9f, 0.3f, 100f);

    [Theory]
    [InlineData(0f, 0f, 10f, 1f, true)]      // straight ahead
    [InlineData(0f, 0f, -10f, 1f, false)]    // behind
    [InlineData(0f, 0f, 150f, 10f, false)]   // beyond the far plane
    [InlineData(0f, 0f, 105f, 10f, true)]    // reaching back over it
    [InlineData(0f, 10f, 10f, 1f, false)]    // above the top edge (tan 30 x 10 = 5.8)
    [InlineData(0f, 6.5f, 10f, 1f, true)]    // overlapping the top edge
    [InlineData(-16f, 0f, 10f, 1f, false)]   // left of the view (10.3 wide at 10 m)
    [InlineData(14f, 0f, 10f, 1f, false)]    // right of it
    [InlineData(9f, 0f, 10f, 1f, true)]      // inside the right edge
    [InlineData(0f, 0f, 0f, 0.5f, true)]     // around the camera, through the near plane
    public void Perspective_KeepsWhatCanBeSeen(float x, float y, float z, float radius, bool visible) =>
        Assert.Equal(visible, View.Intersects(new Vector3(x, y, z), radius));

    [Fact]
    public void Perspective_FollowsTheCamerasAxes()
    {
        // Looking along +X from (10, 0, 0): right is -Z in the game's left-handed axes.
        var view = Frustum.Perspective(new Vector3(10f, 0f, 0f), Vector3.UnitX, Vector3.UnitY, -Vector3.UnitZ, 60f, 1f, 0.3f, 100f);
        Assert.True(view.Intersects(new Vector3(30f, 0f, 0f), 1f));
        Assert.False(view.Intersects(new Vector3(-10f, 0f, 0f), 1f));
        Assert.False(view.Intersects(new Vector3(30f, 0f, 40f), 1f));
    }

    [Theory]
    [InlineData(0f, -50f, 0f, true)]
    [InlineData(70f, -50f, 0f, false)]
    [InlineData(0f, -50f, 45f, false)]
    [InlineData(0f, 20f, 0f, false)]
    public void Orthographic_IsABox(float x, float y, float z, bool visible)
    {
        // Looking down from y = 0 over 80 x 60 metres, 100 deep.
        var box = Frustum.Orthographic(Vector3.Zero, -Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX, 30f, 40f, 1f, 100f);
        Assert.Equal(visible, box.Intersects(new Vector3(x, y, z), 1f));
    }
}
