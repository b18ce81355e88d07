/*
 * Checks that the UI's list of controls keeps up as panels are switched off, controls disabled and
 * objects destroyed. Full lists are compared as sets, so their order is left open.
 */
using RescueWorks.Engine.Ui;

namespace RescueWorks.Engine.Tests.Ui;

public sealed class ControlListTests
{
    [Fact]
    public void Controls_follow_enable_activation_and_destroy()
    {
        var fx = new UiFixture();
        var panel = fx.Element("Panel", fx.Canvas, 0, 0, 400, 400);
        var a = fx.NewButton("A", panel.GetComponent<RectTransform>()!, 10, 10);
        var b = fx.NewButton("B", fx.Canvas, 300, 100);
        var slider = fx.Element("S", fx.Canvas, 10, 300, 200, 20).AddComponent<Slider>();
        Assert.Equal(new Selectable[] { a, b, slider }.ToHashSet(), fx.Ui.Controls.ToHashSet());

        // Button A leaves the list through its inactive parent, B through its own enabled flag;
        // the slider hangs directly on the canvas and stays.
        panel.SetActive(false);
        b.enabled = false;
        Assert.Equal(new Selectable[] { slider }, fx.Ui.Controls);

        panel.SetActive(true);
        b.enabled = true;
        fx.Scene.Destroy(slider.gameObject);
        fx.Frame();
        Assert.Equal(new Selectable[] { a, b }.ToHashSet(), fx.Ui.Controls.ToHashSet());
        // the list holds exactly what a scene walk finds
        Assert.Equal(fx.Scene.FindObjectsOfType<Selectable>().ToHashSet(), fx.Ui.Controls.ToHashSet());
    }
}
