/*
 * Checks when the minimap picture is drawn again. Decide is asked once a frame and returns the
 * area to draw, or null to keep the present picture; the caller reports a finished picture through
 * Drawn, and later decisions are measured against that report. A changed version has to wait for
 * an interval, whereas a new world, a view near the edge or an unsuitable size is answered at
 * once.
 */
using System.Numerics;
using RescueWorks.Desktop.Render;

namespace RescueWorks.Desktop.Tests.Render;

public sealed class MinimapRefreshTests
{
    private static readonly (float Size, int Pixels) Want = (480f, 1056);
    private const float Radius = 113f;
    private readonly object _world = new();
    private readonly MinimapRefresh _refresh = new();

    /// <summary>
    /// Anything left out repeats the usual state, so a test names only what it changes. Time is
    /// passed in, and no test has to wait.
    /// </summary>
    private MinimapArea? Decide(long version, double now, int batched = 500, Vector3 center = default, (float, int)? want = null, object? world = null) =>
        _refresh.Decide(world ?? _world, version, batched, want ?? Want, center, Radius, now);

    /// <summary>
    /// The first call only notes the world and returns null, so the second call, at the same time
    /// and version, is the one that yields the area.
    /// </summary>
    private MinimapArea DrawFirst()
    {
        Decide(1, 0.0);
        var area = Decide(1, 0.0)!.Value;
        _refresh.Drawn(area, 1, 500, 0.0);
        return area;
    }

    [Fact]
    public void NothingMergedYet_NoPicture()
    {
        Assert.Null(Decide(0, 0.0, batched: 0));
        Assert.Null(_refresh.Area);
    }

    [Fact]
    public void FirstPicture_WaitsAFrameAfterTheStillWorldForms_AndIsCentredOnTheMapAtTheSizeAsked()
    {
        Assert.Null(Decide(1, 0.0, center: new Vector3(30f, 0f, -70f)));
        var area = Decide(1, 0.02, center: new Vector3(30f, 0f, -70f))!.Value;
        Assert.Equal(new Vector3(32f, 0f, -64f), area.Center);
        Assert.Equal(Want, (area.Size, area.Pixels));
    }

    /// <summary>
    /// The version differs on each call, so the world never stays the same for a frame. Once
    /// SettleInterval has passed since the first call, the picture is drawn anyway.
    /// </summary>
    [Fact]
    public void AStillWorldThatChangesEveryFrame_StillGetsAFirstPicture()
    {
        Assert.Null(Decide(1, 0.0));
        Assert.Null(Decide(2, 0.1));
        Assert.NotNull(Decide(3, MinimapRefresh.SettleInterval));
    }

    [Theory]
    [InlineData(1, 100.0, false)] // nothing changed: kept however long
    [InlineData(2, MinimapRefresh.MinInterval - 0.1, false)] // changed, too soon
    [InlineData(2, MinimapRefresh.MinInterval, true)]
    public void AChangedStillWorld_WaitsTheInterval(long version, double now, bool redraws)
    {
        DrawFirst();
        Assert.Equal(redraws, Decide(version, now) is not null);
    }

    /// <summary>
    /// Growth from 40 to 900 merged renderers shortens the wait to SettleInterval. Going from 900
    /// to 905 does not, so the same interval is too short there.
    /// </summary>
    [Fact]
    public void AWorldStillFillingIn_IsFollowedSooner()
    {
        Decide(1, 0.0, batched: 40);
        var area = Decide(1, 0.0, batched: 40)!.Value;
        _refresh.Drawn(area, 1, 40, 0.0);
        Assert.Null(Decide(2, MinimapRefresh.SettleInterval / 2, batched: 900));
        Assert.NotNull(Decide(2, MinimapRefresh.SettleInterval, batched: 900));
        // a few renderers joining (a car halting) is no growth
        _refresh.Drawn(area, 2, 900, 1.0);
        Assert.Null(Decide(3, 1.0 + MinimapRefresh.SettleInterval, batched: 905));
    }

    [Fact]
    public void AViewNearingTheEdge_IsRedrawnRoundItAtOnce()
    {
        DrawFirst();
        Assert.Null(Decide(1, 0.1, center: new Vector3(40f, 0f, 0f)));
        // The picture reaches 240 metres from its centre. A view at 40 ends at 153 and is kept;
        // one at 120 ends at 233, still inside but close enough to the edge to be redrawn.
        var moved = Decide(1, 0.1, center: new Vector3(120f, 0f, 0f))!.Value;
        Assert.Equal(new Vector3(128f, 0f, 0f), moved.Center);
    }

    [Fact]
    public void ANewWorld_IsDrawnAtOnce()
    {
        DrawFirst();
        // Version and merged count are unchanged, so only the different world object can cause
        // this redraw.
        Assert.NotNull(Decide(1, 0.1, world: new object()));
    }

    [Theory]
    [InlineData(1400, true)] // the map grew: the picture would look soft
    [InlineData(1056, false)]
    [InlineData(600, false)] // the map shrank: the sharper picture still serves
    [InlineData(300, true)] // far sharper than needed: a smaller one is drawn
    public void ANewMapSize_RedrawsOnlyWhenThePictureNoLongerServes(int pixels, bool redraws)
    {
        DrawFirst();
        Assert.Equal(redraws, Decide(1, 0.1, want: (480f, pixels)) is not null);
    }
}
