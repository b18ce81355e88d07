/*
 * Checks the arithmetic that places a RectTransform on the canvas. Anchors, pivot and anchored
 * position count y upwards from the bottom, while the resulting canvas rect counts y downwards
 * from the top, so each expected rect includes that flip. The tests set the fields through a
 * helper and read GetCanvasRect, covering single rects, nested and scaled parents, and edge
 * offsets. The canvas is 1280x720 throughout.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;

namespace RescueWorks.Engine.Tests.Ui;

public sealed class RectTransformTests
{
    private static RectTransform Add(UiFixture fx, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 pos, Vector2 size)
    {
        var rt = new GameObject(fx.Scene, "e", parent).AddComponent<RectTransform>();
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot;
        rt.anchoredPosition = pos;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>
    /// In the bottom-left row the lower edge is 20 above the bottom, at canvas y 700, and a height
    /// of 50 puts the top at 650. In the stretched row the anchors span the whole parent, so
    /// sizeDelta is added to its size: 1280 - 20 = 1260 and 720 - 20 = 700.
    /// </summary>
    public static TheoryData<float[], Rect> Layouts => new()
    {
        // anchorMin xy, anchorMax xy, pivot xy, anchoredPosition xy, sizeDelta xy  ->  canvas rect (y down)
        { [.5f, .5f, .5f, .5f, .5f, .5f, 0, 0, 100, 100], new Rect(590, 310, 100, 100) },
        { [0, 0, 0, 0, 0, 0, 10, 20, 200, 50], new Rect(10, 650, 200, 50) },           // bottom-left, y up
        { [1, 1, 1, 1, 1, 1, -10, -10, 100, 40], new Rect(1170, 10, 100, 40) },        // top-right
        { [0, 0, 1, 1, .5f, .5f, 0, 0, -20, -20], new Rect(10, 10, 1260, 700) },       // stretched with margins
        { [0, 1, 1, 1, .5f, 1, 0, 0, 0, 60], new Rect(0, 0, 1280, 60) },               // top bar
        { [.5f, 0, .5f, 0, .5f, 0, 0, 30, 300, 20], new Rect(490, 670, 300, 20) },     // bottom centre
        { [0, 0, 0, 0, 0, 0, 0, 0, 50, -80], new Rect(0, 720, 50, 0) },                // negative size collapses
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Anchors_pivot_position_and_size_place_the_rect(float[] v, Rect expected)
    {
        var fx = new UiFixture();
        var rt = Add(fx, fx.Canvas.transform, new(v[0], v[1]), new(v[2], v[3]), new(v[4], v[5]), new(v[6], v[7]), new(v[8], v[9]));
        UiFixture.Near(expected, rt.GetCanvasRect());
    }

    [Fact]
    public void Children_lay_out_in_their_parent_and_scale_with_it_about_the_pivot()
    {
        var fx = new UiFixture();
        var parent = Add(fx, fx.Canvas.transform, Vector2.Zero, Vector2.Zero, Vector2.Zero, new(100, 100), new(400, 200));
        // a plain object between them changes nothing
        var plain = new GameObject(fx.Scene, "group", parent.transform);
        // Anchor and pivot (1, 1) pin the child's top-right corner to the parent's, at canvas
        // (500, 420), so its left edge is 500 - 50 = 450.
        var child = Add(fx, plain.transform, Vector2.One, Vector2.One, Vector2.One, Vector2.Zero, new(50, 50));
        UiFixture.Near(new Rect(100, 420, 400, 200), parent.GetCanvasRect());
        UiFixture.Near(new Rect(450, 420, 50, 50), child.GetCanvasRect());

        // the parent doubles about its bottom-left pivot at canvas (100, 620)
        parent.transform.localScale = new Vector3(2, 2, 1);
        UiFixture.Near(new Rect(100, 220, 800, 400), parent.GetCanvasRect());
        // The parent's top-right corner is now at (900, 220) and the child has doubled to 100, so
        // its left edge is 900 - 100 = 800.
        UiFixture.Near(new Rect(800, 220, 100, 100), child.GetCanvasRect());
    }

    [Fact]
    public void A_pulse_scales_about_the_centre_and_the_draw_list_agrees()
    {
        var fx = new UiFixture();
        var button = fx.NewButton("b", fx.Canvas, 590, 310, 100, 100);
        button.rectTransform.pivot = new Vector2(0.5f, 0.5f);
        // The fixture pivots elements at their top-left corner. With the pivot moved to the
        // centre, the position must become that of the centre, (590 + 50, 310 + 50) with y
        // negated, or the rect would shift.
        button.rectTransform.anchoredPosition = new Vector2(640, -360);
        button.transform.localScale = new Vector3(1.2f, 1.2f, 1);

        // The size grows by 20, split evenly around the centre, so left and top each move out by
        // 10.
        UiFixture.Near(new Rect(580, 300, 120, 120), button.rectTransform.GetCanvasRect());
        var item = Assert.Single(fx.Ui.DrawList());
        UiFixture.Near(new Rect(580, 300, 120, 120), item.rect);
    }

    [Fact]
    public void Offsets_move_edges_without_moving_the_others()
    {
        var fx = new UiFixture();
        var rt = Add(fx, fx.Canvas.transform, Vector2.Zero, Vector2.One, new(.5f, .5f), Vector2.Zero, Vector2.Zero);
        // The pivot is in the middle, so moving one edge changes both the size and the pivot's
        // position. offsetMin sets left and bottom, offsetMax right and top: the width is 1280 -
        // 10 - 30 = 1240 and the height 720 - 20 - 40 = 660.
        rt.offsetMin = new Vector2(10, 20);
        rt.offsetMax = new Vector2(-30, -40);
        UiFixture.Near(new Rect(10, 40, 1240, 660), rt.GetCanvasRect());
        Assert.Equal(new Vector2(10, 20), rt.offsetMin);
        Assert.Equal(new Vector2(-30, -40), rt.offsetMax);
    }
}
