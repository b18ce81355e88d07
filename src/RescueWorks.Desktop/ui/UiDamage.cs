using RescueWorks.Desktop.Render;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;
using RescueWorks.Engine.Ui;
using UiColor = RescueWorks.Engine.Core.Color;
using UiImage = RescueWorks.Engine.Ui.Image;

namespace RescueWorks.Desktop.Ui;

/// <summary>
/// Where on screen the UI changed since the last frame it was asked about: every graphic that
/// moved, tinted, changed text, sprite or fill, the focus ring, and anything that came or went.
/// </summary>
internal sealed class UiDamage
{
    // what a text's glyphs or a ring's outline may draw past its rect
    private const float ImageBleed = 2f;
    private const float RingBleed = 12f;
    // how far a glyph may reach past its line's measured box, as a share of the font size
    private const float GlyphOverhang = 0.15f;

    private List<Key> _last = new();
    private List<Key> _now = new();
    private ScreenBox _lastRing = ScreenBox.Empty;

    public void Reset()
    {
        _last.Clear();
        _lastRing = ScreenBox.Empty;
    }

    /// <param name="ink">Where a text's lines are drawn, given the rect it is drawn in and the canvas scale.</param>
    public ScreenBox Changes(Scene scene, Func<Graphic, SelectionState> state, Func<Text, Rect, float, ScreenBox> ink)
    {
        _now.Clear();
        foreach (var item in scene.Ui.DrawList())
            _now.Add(Key.Of(item, state(item.graphic), ink));

        var box = ScreenBox.Empty;
        if (_now.Count != _last.Count)
        {
            foreach (var k in _last)
                box = box.Union(k.Box);
            foreach (var k in _now)
                box = box.Union(k.Box);
        }
        else
        {
            for (var i = 0; i < _now.Count; i++)
            {
                if (_now[i] != _last[i])
                    box = box.Union(_now[i].Box).Union(_last[i].Box);
            }
        }
        var ring = scene.Ui.Focus.Current is { } focused && scene.Ui.Reaches(focused)
            ? Box(scene.Ui.ScreenRectOf(focused), RingBleed)
            : ScreenBox.Empty;
        if (ring != _lastRing)
            box = box.Union(ring).Union(_lastRing);
        _lastRing = ring;
        (_last, _now) = (_now, _last);
        return box;
    }

    private static ScreenBox Box(Rect r, float bleed) => new ScreenBox(r.x, r.y, r.xMax, r.yMax).Grow(bleed);

    private readonly record struct Key(
        Graphic Graphic, Rect Rect, UiColor Color, SelectionState State, Sprite? Sprite, ImageType Type, FillMethod Method, int Origin,
        bool Clockwise, float Fill, bool Aspect, string? Text, int FontSize, bool Bold, TextAnchor Align, float Scale, bool Map, ScreenBox Box)
    {
        public static Key Of(UiDrawItem item, SelectionState state, Func<Text, Rect, float, ScreenBox> ink)
        {
            var r = item.screenRect;
            var map = item.graphic.GetComponent<MinimapView>() is { enabled: true };
            return item.graphic switch
            {
                UiImage i => new(i, r, i.color, state, i.activeSprite, i.type, i.fillMethod, i.fillOrigin, i.fillClockwise, i.fillAmount,
                    i.preserveAspect, null, 0, false, default, 0f, map, UiDamage.Box(r, ImageBleed)),
                Text t => new(t, r, t.color, state, null, default, default, 0, false, 0f, false, t.text, t.fontSize, t.bold, t.alignment,
                    item.canvas.Scale, map, ink(t, UiGeometry.PressedRect(r, state), item.canvas.Scale).Union(UiDamage.Box(r, 0f))
                        .Grow(MathF.Max(ImageBleed, t.fontSize * item.canvas.Scale * GlyphOverhang))),
                _ => new(item.graphic, r, item.graphic.color, state, null, default, default, 0, false, 0f, false, null, 0, false, default, 0f,
                    map, UiDamage.Box(r, ImageBleed)),
            };
        }
    }
}
