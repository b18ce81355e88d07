using Raylib_cs;
using RescueWorks.Engine.Render;

namespace RescueWorks.Desktop.Render;

/// <summary>The procedural textures on the GPU, each painted once at start, with how the shader maps it.</summary>
public sealed class TextureLibrary : IDisposable
{
    private readonly Dictionary<ProceduralTexture, Texture2D> _textures = new();

    public TextureLibrary()
    {
        Add(ProceduralTexture.Road, TexturePixels.Road());
        Add(ProceduralTexture.Grass, TexturePixels.Grass());
        Add(ProceduralTexture.Snow, TexturePixels.Snow());
        Add(ProceduralTexture.BuildingWindows, TexturePixels.Windows());
        Add(ProceduralTexture.Dirt, TexturePixels.Dirt());
        Add(ProceduralTexture.Water, TexturePixels.Water());
        Add(ProceduralTexture.Checker, TexturePixels.Checker());
        const int dot = 64;
        SoftDot = TextureUpload.FromPixels(TexturePixels.SoftDot(dot), dot, dot, mipmaps: false);
    }

    /// <summary>The round, soft-edged white dot particles are drawn with.</summary>
    public Texture2D SoftDot { get; }

    /// <summary>The texture for a material, or null for a flat colour.</summary>
    public Texture2D? this[ProceduralTexture texture] => _textures.TryGetValue(texture, out var t) ? t : null;

    /// <summary>Roads run along their local Z with the markings across X once; walls keep roofs plain; the rest repeat on every face.</summary>
    public static int MappingFor(ProceduralTexture texture) => texture switch
    {
        ProceduralTexture.None => LitShaderSource.TexModeMeshUv,
        ProceduralTexture.Road => LitShaderSource.TexModeRoad,
        ProceduralTexture.BuildingWindows => LitShaderSource.TexModeWalls,
        _ => LitShaderSource.TexModeBoxTiled,
    };

    public void Dispose()
    {
        foreach (var texture in _textures.Values)
            Raylib.UnloadTexture(texture);
        Raylib.UnloadTexture(SoftDot);
    }

    private void Add(ProceduralTexture kind, byte[] pixels) =>
        _textures[kind] = TextureUpload.FromPixels(pixels, TexturePixels.Size, TexturePixels.Size, mipmaps: true);
}
