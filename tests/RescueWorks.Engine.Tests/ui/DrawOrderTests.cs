/*
 * Checks which graphics the draw list holds, in what order, and with which rects. Canvases come in
 * ascending sorting order, and within one canvas a parent precedes its children and earlier
 * siblings precede later ones. The tests build a small hierarchy with the fixture and read the
 * list directly.
 */
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;

namespace RescueWorks.Engine.Tests.Ui;

public sealed class DrawOrderTests
{
    [Fact]
    public void Canvases_sort_by_order_then_hierarchy_depth_first_and_hidden_things_are_left_out()
    {
        var fx = new UiFixture();
        // Created before the other elements but with order 5, so its overlay must still come last.
        var top = fx.NewCanvas("Top", sortingOrder: 5);
        fx.Element("overlay", top, 0, 0, 10, 10).AddComponent<Image>();

        var panel = fx.Element("panel", fx.Canvas, 0, 0, 500, 500);
        panel.AddComponent<Image>();
        fx.Element("label", panel.GetComponent<RectTransform>()!, 0, 0, 50, 20).AddComponent<Text>();
        var hidden = fx.Element("hidden", panel.GetComponent<RectTransform>()!, 0, 0, 50, 20);
        hidden.AddComponent<Image>();
        hidden.SetActive(false);
        fx.Element("off", fx.Canvas, 0, 0, 5, 5).AddComponent<Image>().enabled = false;
        fx.Element("sibling", fx.Canvas, 0, 0, 5, 5).AddComponent<Image>();
        // Sits under "panel" in the hierarchy but sorts as a canvas of its own: order 2 puts its
        // image after "sibling" (order 0) and before "overlay" (order 5).
        var nested = new GameObject(fx.Scene, "nested", panel.transform).AddComponent<Canvas>();
        nested.sortingOrder = 2;
        fx.Element("inNested", nested, 0, 0, 5, 5).AddComponent<Image>();

        // Order 9 would put "gone" last if the disabled canvas were still drawn.
        var disabledCanvas = fx.NewCanvas("Disabled", sortingOrder: 9);
        fx.Element("gone", disabledCanvas, 0, 0, 5, 5).AddComponent<Image>();
        disabledCanvas.enabled = false;

        Assert.Equal(["panel", "label", "sibling", "inNested", "overlay"], fx.Ui.DrawList().Select(d => d.graphic.name));
    }

    [Fact]
    public void The_draw_list_gives_screen_rects_for_the_current_window()
    {
        var fx = new UiFixture(1920, 1080);
        fx.Element("e", fx.Canvas, 100, 50, 200, 100).AddComponent<Image>();
        // The frame passes the 1920x1080 window to the canvas. At scale 1.5, (100, 50, 200, 100)
        // becomes (150, 75, 300, 150) on screen, while the canvas rect is unchanged.
        fx.Frame();
        var item = Assert.Single(fx.Ui.DrawList());
        Assert.Same(fx.Canvas, item.canvas);
        UiFixture.Near(new Rect(100, 50, 200, 100), item.rect);
        UiFixture.Near(new Rect(150, 75, 300, 150), item.screenRect);
    }
}
