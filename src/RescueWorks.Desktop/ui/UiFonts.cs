using System.Numerics;
using Raylib_cs;
using RescueWorks.Engine.Core;

namespace RescueWorks.Desktop.Ui;

/// <summary>
/// The UI's regular and bold faces: a system TrueType font rendered at <see cref="BaseSize"/> with
/// bilinear filtering, or raylib's built-in font when the system has none.
/// </summary>
public sealed unsafe class UiFonts : IDisposable
{
    /// <summary>Glyph size in the atlas; text is drawn scaled from it, so large enough for big titles.</summary>
    public const int BaseSize = 48;

    private readonly bool _ownsRegular;
    private readonly bool _ownsBold;

    public UiFonts(Log log) : this(log, Rasterise()) { }

    /// <param name="rasterised">The faces' glyphs from <see cref="Rasterise"/>; only the upload is left to do here.</param>
    public UiFonts(Log log, Task<RasterisedFaces> rasterised)
    {
        var faces = rasterised.GetAwaiter().GetResult();
        (Regular, _ownsRegular) = Upload(faces.Regular);
        (Bold, _ownsBold) = Upload(faces.Bold);
        if (!_ownsBold && _ownsRegular)
            Bold = Regular;
        IsBuiltIn = !_ownsRegular;
        if (IsBuiltIn)
            log.Warning("No TrueType font found on this system; the UI uses raylib's built-in font.");
    }

    public Font Regular { get; }

    public Font Bold { get; }

    /// <summary>True when raylib's own bitmap font stands in.</summary>
    public bool IsBuiltIn { get; }

    /// <summary>Extra space between letters, in pixels, for a given size; the bitmap font needs some.</summary>
    public float Spacing(float size) => IsBuiltIn ? size / 10f : 0f;

    public Vector2 Measure(Font font, string text, float size) => Raylib.MeasureTextEx(font, text, size, Spacing(size));

    public void Dispose()
    {
        if (_ownsBold && Bold.Texture.Id != Regular.Texture.Id)
            Raylib.UnloadFont(Bold);
        if (_ownsRegular)
            Raylib.UnloadFont(Regular);
    }

    /// <summary>
    /// Rasterises both faces' glyphs into atlases on worker threads: it is the slow part of loading
    /// them and needs no GL, so it runs while the window and the first scene are being set up.
    /// </summary>
    public static Task<RasterisedFaces> Rasterise() => Task.Run(() =>
    {
        var codepoints = Codepoints();
        var bold = Task.Run(() => RasterisedFace.Of(FontLocator.Find(bold: true), codepoints, BaseSize));
        var regular = RasterisedFace.Of(FontLocator.Find(bold: false), codepoints, BaseSize);
        return new RasterisedFaces(regular, bold.GetAwaiter().GetResult());
    });

    private static (Font, bool) Upload(RasterisedFace? face)
    {
        if (face is null)
            return (Raylib.GetFontDefault(), false);
        var font = face.Upload();
        if (font.Texture.Id == 0 || font.GlyphCount == 0)
        {
            Raylib.UnloadFont(font);
            return (Raylib.GetFontDefault(), false);
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return (font, true);
    }

    // ASCII, Latin-1 and Latin Extended-A, and the few symbols a HUD uses.
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
            list.Add(c);
        for (var c = 160; c < 384; c++)
            list.Add(c);
        list.AddRange("–—‘’“”…•×÷€←↑→↓★☆✓✔✕✖".Select(ch => (int)ch));
        return list.Distinct().ToArray();
    }
}
