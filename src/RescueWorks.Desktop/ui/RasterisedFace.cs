using Raylib_cs;

namespace RescueWorks.Desktop.Ui;

/// <summary>
/// One TrueType face's glyphs and their atlas image, made without GL (so on any thread); the
/// upload that turns them into a font happens once, on the window's thread.
/// </summary>
public sealed unsafe class RasterisedFace
{
    // as raylib pads the glyphs of a font it loads itself
    private const int Padding = 4;

    private GlyphInfo* _glyphs;
    private Rectangle* _recs;
    private Image _atlas;
    private readonly int _count;
    private readonly int _size;

    private RasterisedFace(GlyphInfo* glyphs, Rectangle* recs, Image atlas, int count, int size)
    {
        _glyphs = glyphs;
        _recs = recs;
        _atlas = atlas;
        _count = count;
        _size = size;
    }

    /// <summary>The face at <paramref name="path"/>, or null when there is none or it cannot be read.</summary>
    public static RasterisedFace? Of(string? path, int[] codepoints, int size)
    {
        if (path is null)
            return null;
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
            glyphs = Raylib.LoadFontData(bytes, data.Length, size, points, codepoints.Length, FontType.Default);
        if (glyphs == null)
            return null;
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
        if (atlas.Data == null || recs == null)
        {
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            if (atlas.Data != null)
                Raylib.UnloadImage(atlas);
            return null;
        }
        return new RasterisedFace(glyphs, recs, atlas, codepoints.Length, size);
    }

    /// <summary>The font on the GPU; the font then owns the glyphs (unloading it frees them). Call once, with a window open.</summary>
    public Font Upload()
    {
        if (_glyphs == null)
            throw new InvalidOperationException("this face was uploaded already");
        var texture = Raylib.LoadTextureFromImage(_atlas);
        Raylib.UnloadImage(_atlas);
        var font = new Font
        {
            BaseSize = _size,
            GlyphCount = _count,
            GlyphPadding = Padding,
            Texture = texture,
            Recs = _recs,
            Glyphs = _glyphs,
        };
        _glyphs = null;
        _recs = null;
        _atlas = default;
        return font;
    }
}
