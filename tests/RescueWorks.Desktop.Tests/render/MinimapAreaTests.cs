/*
 * Checks the geometry of the minimap picture, a square of ground drawn into a square texture.
 * Corners and Uv turn world positions into texture coordinates, Tile splits the texture into
 * pieces that are drawn separately, and Around and Holds place the square and tell whether a
 * circle of ground fits inside it.
 */
using System.Numerics;
using RescueWorks.Desktop.Render;

namespace RescueWorks.Desktop.Tests.Render;

public sealed class MinimapAreaTests
{
    /// <summary>
    /// The square runs from -100 to 100 in both x and z, at 400 texels for 200 metres. A coordinate
    /// becomes (value + 100) / 200, so x = -20 gives 0.4 and z = 10 gives 0.55.
    /// </summary>
    private static readonly MinimapArea Area = new(-100f, -100f, 200f, 400);

    private static MinimapFrame NorthUp(Vector3 center) => new(center, Vector3.UnitZ, Vector3.UnitX);

    [Fact]
    public void NorthUp_TheRectIsTheSquareRoundTheCentre_SouthAtTheBottomOfTheTexture()
    {
        var (tl, bl, br, tr) = Area.Corners(NorthUp(new Vector3(20f, 5f, -10f)), 40f, 20f);
        // west edge x = -20, east 60; south z = -30, north 10
        Assert.Equal(new Vector2(0.4f, 0.55f), tl);
        Assert.Equal(new Vector2(0.4f, 0.35f), bl);
        Assert.Equal(new Vector2(0.8f, 0.35f), br);
        Assert.Equal(new Vector2(0.8f, 0.55f), tr);
    }

    [Fact]
    public void TurnedWithTheTarget_TheTopLeftCornerIsAheadAndToTheLeft()
    {
        // Facing +X: up the map is +X, and left of it (in the game's left-handed axes) is +Z.
        var frame = new MinimapFrame(Vector3.Zero, Vector3.UnitX, new Vector3(0f, 0f, -1f));
        // The half width of 40 now runs along z and the half height of 20 along x. The top left
        // corner is at x = 20, z = 40, which gives (0.6, 0.7).
        var (tl, bl, br, tr) = Area.Corners(frame, 40f, 20f);
        AssertNear(new Vector2(0.6f, 0.7f), tl);
        AssertNear(new Vector2(0.4f, 0.7f), bl);
        AssertNear(new Vector2(0.4f, 0.3f), br);
        AssertNear(new Vector2(0.6f, 0.3f), tr);
    }

    [Theory]
    [InlineData(400)]
    [InlineData(1000)]
    [InlineData(1561)]
    [InlineData(2048)]
    public void Tiles_CoverEveryTexelOnce_AndEachDrawsTheGroundUnderItsTexels(int pixels)
    {
        // The origin differs in x and z, so swapped axes would show. Sizes such as 1561 may not
        // divide evenly into tiles, which is where gaps or overlaps would appear.
        var area = new MinimapArea(-300f, 40f, 480f, pixels);
        var n = area.TilesPerSide;
        Assert.True(pixels / n <= MinimapArea.MaxTilePixels + 1);
        var covered = new int[pixels, pixels];
        for (var i = 0; i < n * n; i++)
        {
            var tile = area.Tile(i);
            for (var x = tile.X; x < tile.X + tile.Width; x++)
            for (var y = tile.Y; y < tile.Y + tile.Height; y++)
                covered[x, y]++;
            // The tile's view, at the picture's scale, lands on its own texels.
            var metres = area.Size / pixels;
            Assert.Equal(tile.Height * metres / 2f, tile.HalfHeight, 3);
            var uv = area.Uv(tile.Center);
            Assert.Equal((tile.X + tile.Width / 2f) / pixels, uv.X, 4);
            Assert.Equal((tile.Y + tile.Height / 2f) / pixels, uv.Y, 4);
        }
        // A zero would be a hole in the picture, and a two would be ground drawn twice.
        foreach (var count in covered)
            Assert.Equal(1, count);
    }

    [Fact]
    public void Around_SnapsTheCentre_AndHoldsOnlyWholeCircles()
    {
        var area = MinimapArea.Around(new Vector3(21f, 3f, -9f), 200f, 400);
        // The centre lands on multiples of 16 and loses its height: 21 becomes 16 and -9 becomes
        // -16. The square then spans x from -84 to 116. A circle of 80 round x = 21 ends at 101
        // and fits; one of 100 ends at 121 and does not.
        Assert.Equal(new Vector3(16f, 0f, -16f), area.Center);
        Assert.True(area.Holds(new Vector3(21f, 0f, -9f), 80f));
        Assert.False(area.Holds(new Vector3(21f, 0f, -9f), 100f));
        Assert.False(area.Holds(new Vector3(100f, 0f, -16f), 20f));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
    }
}
