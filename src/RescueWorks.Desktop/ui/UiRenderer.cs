/*
 * Paints a scene's UI for one frame and, on request, reports the screen box in which that UI
 * differs from the last request. Draw walks the UI draw list, applies each control's state as a
 * tint and a shrunken rect, and hands images to DrawImage and texts to DrawText; minimaps not met
 * on the way and the focus ring follow. Changes leaves the comparison to UiDamage, but measures
 * text through the same Layout that DrawText uses, so the reported box follows the drawn lines.
 * Both entry points refill the control map and share the wrap cache without locking, so they
 * belong on one thread.
 */
using System.Numerics;
using Raylib_cs;
using RescueWorks.Desktop.Render;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;
using RescueWorks.Engine.Ui;
using RlColor = Raylib_cs.Color;
using UiColor = RescueWorks.Engine.Core.Color;
using UiImage = RescueWorks.Engine.Ui.Image;

namespace RescueWorks.Desktop.Ui;

/// <summary>
/// Draws the scene's canvases over the 3D view, in the UI system's order: images (procedural
/// sprites, fills, override sprites), text in the UI font, and controls tinted by their state.
/// A minimap is drawn where its element is, over that element's own graphic and under what follows.
/// </summary>
public sealed class UiRenderer
{
    private const int RoundSegments = 12;

    /// <summary>
    /// Borrowed: this class does not dispose the fonts, so they must outlive its last Draw or
    /// Changes.
    /// </summary>
    private readonly UiFonts _fonts;
    private readonly MinimapRenderer _minimap;
    /// <summary>
    /// Maps painted during the current Draw's walk of the list; the pass after it skips these, so a
    /// map is not painted twice.
    /// </summary>
    private readonly HashSet<MinimapView> _mapsDrawn = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Graphic, Selectable> _controls = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Wrapped lines and their widths, keyed by text, size in quarter pixels, rect width in whole
    /// pixels, and boldness.
    /// </summary>
    private readonly Dictionary<(string, int, int, bool), (List<string> Lines, float[] Widths)> _wrapped = new();
    private readonly UiDamage _damage = new();

    public UiRenderer(UiFonts fonts, MinimapRenderer minimap)
    {
        _fonts = fonts;
        _minimap = minimap;
    }

    /// <summary>Where the UI changed since the last time this was asked (see <see cref="ForgetChanges"/>).</summary>
    internal ScreenBox Changes(Scene scene)
    {
        // The state lookup below reads this map, so it must be refilled first. Each call also
        // replaces the remembered frame, so asking twice with nothing changed in between gives an
        // empty box the second time; Draw does not touch that memory.
        MapControls(scene);
        return _damage.Changes(scene, g => _controls.TryGetValue(g, out var c) ? c.state : SelectionState.Normal, TextInk);
    }

    /// <summary>The next <see cref="Changes"/> compares with nothing: everything it sees is new.</summary>
    internal void ForgetChanges() => _damage.Reset();

    public void Draw(Scene scene)
    {
        MapControls(scene);
        _mapsDrawn.Clear();
        foreach (var item in scene.Ui.DrawList())
        {
            var state = _controls.TryGetValue(item.graphic, out var control) ? control.state : SelectionState.Normal;
            var color = UiGeometry.Tint(item.graphic.color, state);
            var rect = UiGeometry.PressedRect(item.screenRect, state);
            // Other kinds of graphic paint nothing here, yet can still carry a minimap, which is
            // checked after the switch.
            switch (item.graphic)
            {
                case UiImage image:
                    DrawImage(image, rect, color);
                    break;
                case Text text:
                    DrawText(text, rect, color, item.canvas.Scale);
                    break;
            }
            // Add returns false for a map already painted. The map gets the item's full
            // screenRect, so it does not shrink with a pressed control.
            if (item.graphic.GetComponent<MinimapView>() is { enabled: true } map && _mapsDrawn.Add(map))
                _minimap.Draw(scene, map, item.screenRect);
        }
        // A minimap element with no graphic of its own still shows, over the rest of the UI.
        foreach (var map in RenderWorld.For(scene).Maps)
        {
            if (!_mapsDrawn.Contains(map) && map.GetComponent<RectTransform>() is not null && map.gameObject.GetComponentInParent<Canvas>() is { isActiveAndEnabled: true })
                _minimap.Draw(scene, map, scene.Ui.ScreenRectOf(map));
        }
        DrawFocusRing(scene);
        // Text that keeps changing, such as a counter, adds a new key each time, so the cache is
        // emptied once it passes 512 entries. The cost is measuring the visible texts again.
        if (_wrapped.Count > 512)
            _wrapped.Clear();
    }

    // Over everything: the focused control is in the dialog on top, so nothing should hide it.
    private static void DrawFocusRing(Scene scene)
    {
        if (scene.Ui.Focus.Current is not { } focused || !scene.Ui.Reaches(focused))
            return;
        var r = scene.Ui.ScreenRectOf(focused);
        const float gap = 6f;
        var ring = new Rectangle(r.x - gap, r.y - gap, r.width + 2 * gap, r.height + 2 * gap);
        // Offset plus thickness comes to 12 pixels for both outlines (9 + 3 and 6 + 6), the same
        // as RingBleed in UiDamage. A wider ring needs a larger bleed there, or Changes would
        // report too small a box.
        var outer = new Rectangle(ring.X - 3f, ring.Y - 3f, ring.Width + 6f, ring.Height + 6f);
        Raylib.DrawRectangleRoundedLinesEx(outer, 0.3f, 8, 3f, new RlColor(20, 20, 20, 220));
        Raylib.DrawRectangleRoundedLinesEx(ring, 0.3f, 8, 6f, new RlColor(255, 214, 64, 255));
    }

    // A control tints the graphic it names, or its own object's graphic when it names none.
    private void MapControls(Scene scene)
    {
        _controls.Clear();
        foreach (var control in scene.Ui.Controls)
        {
            var target = control.targetGraphic ?? control.GetComponent<Graphic>();
            // When two controls share a graphic, the later one in the list decides its state.
            if (target is not null)
                _controls[target] = control;
        }
    }

    private static void DrawImage(UiImage image, Rect rect, UiColor color)
    {
        var sprite = image.activeSprite;
        // Multiplied before the alpha test below, so a fully transparent sprite tint also skips
        // the drawing.
        if (sprite is not null)
            color *= sprite.tint;
        if (color.a <= 0f || rect.width <= 0f || rect.height <= 0f)
            return;
        var shape = sprite?.shape ?? SpriteShape.Rectangle;
        // The "or" parts belong to the pattern, so preserveAspect is required for all three
        // shapes. A 200 by 100 rect becomes a centred 100 by 100 one.
        if (image.preserveAspect && shape is SpriteShape.Circle or SpriteShape.Ring or SpriteShape.Icon)
            rect = UiGeometry.Fit(rect, 1f);
        var c = ToRaylib(color);

        if (image.type != ImageType.Filled || image.fillAmount >= 1f)
        {
            DrawShape(shape, sprite?.name, rect, c);
            return;
        }
        if (image.fillAmount <= 0f)
            return;
        if (image.fillMethod == FillMethod.Radial360)
        {
            // With origin 0, clockwise and an amount of 0.25 this gives -90 to 0 degrees: the
            // quarter from the top to the right.
            var (start, end) = UiGeometry.RadialFill(image.fillOrigin, image.fillClockwise, image.fillAmount);
            var center = new Vector2(rect.center.X, rect.center.Y);
            if (shape is SpriteShape.Circle or SpriteShape.Ring)
            {
                var r = MathF.Min(rect.width, rect.height) / 2f;
                // The inner radius share must equal the one in DrawShape, or a ring would change
                // thickness on reaching a full fill.
                if (shape == SpriteShape.Ring)
                    Raylib.DrawRing(center, r * 0.72f, r, start, end, 48, c);
                else
                    Raylib.DrawCircleSector(center, r, start, end, 48, c);
                return;
            }
            // Any other shape: a pie big enough to cover it, cut to its rect.
            Clip(rect, () => Raylib.DrawCircleSector(center, rect.size.Length() / 2f, start, end, 48, c));
            return;
        }
        // A plain rectangle can simply be drawn smaller. Other shapes are drawn at full size and
        // cut to the part, so that their corners and curves stay in place instead of being
        // squeezed as the amount falls.
        var part = UiGeometry.LinearFill(rect, image.fillMethod, image.fillOrigin, image.fillAmount);
        if (shape == SpriteShape.Rectangle)
            Raylib.DrawRectangleRec(ToRaylib(part), c);
        else
            Clip(part, () => DrawShape(shape, sprite?.name, rect, c));
    }

    private static void DrawShape(SpriteShape shape, string? name, Rect r, RlColor c)
    {
        var rec = ToRaylib(r);
        switch (shape)
        {
            case SpriteShape.Rectangle:
                Raylib.DrawRectangleRec(rec, c);
                break;
            case SpriteShape.RoundedRectangle:
                Raylib.DrawRectangleRounded(rec, Roundness(r), RoundSegments, c);
                break;
            case SpriteShape.Circle:
                Raylib.DrawEllipse((int)MathF.Round(r.center.X), (int)MathF.Round(r.center.Y), r.width / 2f, r.height / 2f, c);
                break;
            case SpriteShape.Ring:
                var radius = MathF.Min(r.width, r.height) / 2f;
                Raylib.DrawRing(r.center, radius * 0.72f, radius, 0f, 360f, 48, c);
                break;
            case SpriteShape.TriangleUp:
                Shapes2D.Triangle(new(r.center.X, r.y), new(r.x, r.yMax), new(r.xMax, r.yMax), c);
                break;
            case SpriteShape.TriangleDown:
                Shapes2D.Triangle(new(r.x, r.y), new(r.center.X, r.yMax), new(r.xMax, r.y), c);
                break;
            case SpriteShape.TriangleLeft:
                Shapes2D.Triangle(new(r.x, r.center.Y), new(r.xMax, r.yMax), new(r.xMax, r.y), c);
                break;
            case SpriteShape.TriangleRight:
                Shapes2D.Triangle(new(r.x, r.y), new(r.x, r.yMax), new(r.xMax, r.center.Y), c);
                break;
            default:
                // An icon that Icons does not draw falls back to a rounded rectangle, so the
                // element stays visible.
                if (!Icons.TryDraw(name, r, c))
                    Raylib.DrawRectangleRounded(rec, Roundness(r), RoundSegments, c);
                break;
        }
    }

    private void DrawText(Text text, Rect rect, UiColor color, float canvasScale)
    {
        if (text.text.Length == 0 || color.a <= 0f)
            return;
        var (font, size, lines, widths) = Layout(text, rect, canvasScale);
        var c = ToRaylib(color);
        var lineHeight = size * LineSpacing;
        for (var i = 0; i < lines.Count; i++)
        {
            var origin = TextLayout.LineOrigin(rect, text.alignment, i, lines.Count, widths[i], lineHeight);
            // Centres the glyphs in their line: at size 20 the line is 23 high and the text moves
            // down 1.5.
            origin.Y += (lineHeight - size) / 2f;
            // Rounding shifts a line by up to half a pixel from the box TextInk measures; UiDamage
            // grows that box by at least 2 pixels, which covers it.
            Raylib.DrawTextEx(font, lines[i], new Vector2(MathF.Round(origin.X), MathF.Round(origin.Y)), size, _fonts.Spacing(size), c);
        }
    }

    /// <summary>The box a text's lines are drawn in (which may run past its rect), its rect included.</summary>
    private ScreenBox TextInk(Text text, Rect rect, float canvasScale)
    {
        var box = new ScreenBox(rect.x, rect.y, rect.xMax, rect.yMax);
        if (text.text.Length == 0)
            return box;
        var (_, size, lines, widths) = Layout(text, rect, canvasScale);
        var lineHeight = size * LineSpacing;
        for (var i = 0; i < lines.Count; i++)
        {
            // Must place lines as DrawText does, or changed text could fall outside the reported
            // box.
            var origin = TextLayout.LineOrigin(rect, text.alignment, i, lines.Count, widths[i], lineHeight);
            box = box.Union(new ScreenBox(origin.X, origin.Y, origin.X + widths[i], origin.Y + lineHeight));
        }
        return box;
    }

    private (Font Font, float Size, List<string> Lines, float[] Widths) Layout(Text text, Rect rect, float canvasScale)
    {
        var font = text.bold ? _fonts.Bold : _fonts.Regular;
        var size = MathF.Max(1f, text.fontSize * canvasScale);
        // Nearly equal sizes share an entry: 20 and 20.1 both round to 80 quarter pixels. The
        // widths are then those of whichever size was measured first, while the size returned is
        // the caller's own.
        var key = (text.text, (int)MathF.Round(size * 4f), (int)MathF.Round(rect.width), text.bold);
        if (!_wrapped.TryGetValue(key, out var wrapped))
        {
            // The extra half pixel keeps a label on one line when its rect is just as wide as its
            // text, despite rounding. It also makes the limit positive for a rect of zero width,
            // where Wrap would otherwise not wrap at all.
            var lines = TextLayout.Wrap(text.text, rect.width + 0.5f, s => _fonts.Measure(font, s, size).X);
            wrapped = (lines, lines.Select(l => _fonts.Measure(font, l, size).X).ToArray());
            _wrapped[key] = wrapped;
        }
        // These are the cached list and array themselves, so callers must only read them.
        return (font, size, wrapped.Lines, wrapped.Widths);
    }

    // a line's height as a share of the font size, for drawing a text and for the box it is drawn in
    private const float LineSpacing = 1.15f;

    /// <summary>
    /// raylib takes roundness as a share of half the shorter side, so 24 over that side means a 12
    /// pixel corner: a side of 100 gives 0.24. The clamp takes over below 40 and above 240 pixels;
    /// a side of 30 gets 0.6, a 9 pixel corner.
    /// </summary>
    private static float Roundness(Rect r) => Math.Clamp(24f / MathF.Max(1f, MathF.Min(r.width, r.height)), 0.1f, 0.6f);

    private static void Clip(Rect r, Action draw)
    {
        int x = (int)MathF.Floor(r.x), y = (int)MathF.Floor(r.y), w = (int)MathF.Ceiling(r.width), h = (int)MathF.Ceiling(r.height);
        // inside a partial redraw the clip is cut to it (that frame is never scaled for the screen's DPI)
        if (ClipArea.HasOuter)
        {
            // ClipArea is given y from the bottom of the framebuffer: with a height of 720, a box
            // at y 100 that is 50 high starts at 570.
            ClipArea.Begin(x, Rlgl.GetFramebufferHeight() - (y + h), w, h);
            draw();
            ClipArea.End();
            return;
        }
        // raylib's scissor takes y from the top, and ending it switches clipping off entirely,
        // which is why an outer clip has to go through ClipArea instead.
        Raylib.BeginScissorMode(x, y, w, h);
        draw();
        Raylib.EndScissorMode();
    }

    public static RlColor ToRaylib(UiColor color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new RlColor(r, g, b, a);
    }

    private static Rectangle ToRaylib(Rect r) => new(r.x, r.y, r.width, r.height);
}
