/*
 * Checks how a canvas maps window pixels to canvas units and back. The scale is the smaller of
 * width / 1280 and height / 720; spare room enlarges the canvas, or becomes centred bars when
 * letterboxed. Both tests run a frame after setting the window size and before reading layout.
 */
using System.Numerics;
using RescueWorks.Engine.Ui;

namespace RescueWorks.Engine.Tests.Ui;

public sealed class CanvasTests
{
    [Theory]
    [InlineData(1280, 720, false, 1f, 0f, 0f, 1280f, 720f)]
    [InlineData(1920, 1080, false, 1.5f, 0f, 0f, 1280f, 720f)]
    [InlineData(2560, 720, false, 1f, 0f, 0f, 2560f, 720f)]    // wider window: wider canvas
    [InlineData(1280, 1024, false, 1f, 0f, 0f, 1280f, 1024f)]  // taller window: taller canvas
    [InlineData(2560, 720, true, 1f, 640f, 0f, 1280f, 720f)]   // letterboxed: bars at the sides
    [InlineData(1280, 1024, true, 1f, 0f, 152f, 1280f, 720f)]
    [InlineData(640, 480, true, 0.5f, 0f, 60f, 1280f, 720f)]
    public void Canvas_maps_the_window_with_one_uniform_scale(int w, int h, bool letterbox, float scale, float ox, float oy, float cw, float ch)
    {
        var fx = new UiFixture(w, h);
        fx.Canvas.letterbox = letterbox;
        fx.Frame();

        Assert.Equal(scale, fx.Canvas.Scale, 5);
        Assert.Equal(new Vector2(ox, oy), fx.Canvas.Offset);
        Assert.Equal(new Vector2(cw, ch), fx.Canvas.size);

        // For 640x480 letterboxed this is (160, 360): minus the offset (0, 60) and divided by 0.5
        // it gives canvas (320, 600), and the way back must land on the same pixel.
        var screen = new Vector2(w * 0.25f, h * 0.75f);
        var canvasPoint = fx.Canvas.ScreenToCanvas(screen);
        Assert.Equal((screen - new Vector2(ox, oy)) / scale, canvasPoint);
        Assert.Equal(screen, fx.Canvas.CanvasToScreen(canvasPoint));
    }

    [Fact]
    public void Corner_anchored_elements_follow_the_window_edges()
    {
        var fx = new UiFixture(1920, 1080);
        var rt = new Engine.Core.GameObject(fx.Scene, "minimap", fx.Canvas.transform).AddComponent<RectTransform>();
        // Anchor y counts upwards, so (1, 0) is the bottom-right corner. At scale 1.5 the 200
        // units are 300 pixels, giving x = 1920 - 300 and y = 1080 - 300.
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(1f, 0f);
        rt.sizeDelta = new Vector2(200, 200);
        fx.Frame();
        UiFixture.Near(new Rect(1620, 780, 300, 300), fx.Ui.ScreenRectOf(rt));

        // The scale stays at min(2, 1.5) = 1.5, so only the x position moves.
        fx.Width = 2560;
        fx.Height = 1080;
        fx.Frame();
        UiFixture.Near(new Rect(2260, 780, 300, 300), fx.Ui.ScreenRectOf(rt));
    }
}
