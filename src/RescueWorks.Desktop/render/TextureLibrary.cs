using Raylib_cs;
using RescueWorks.Engine.Render;

namespace RescueWorks.Desktop.Render;

/// <summary>
/// The procedural textures on the GPU with how the shader maps each. Painting them is the slow part
/// of start-up and the first menu frame needs none, so they are painted on worker threads from the
/// start and each goes to the GPU the first time a draw asks for it.
/// </summary>
public sealed class TextureLibrary : IDisposable
{
    private readonly Dictionary<ProceduralTexture, Task<byte[]>> _painting = new();
    private readonly Dictionary<ProceduralTexture, Texture2D> _textures = new();

    public TextureLibrary()
    {
        Paint(ProceduralTexture.Road, TexturePixels.Road);
        Paint(ProceduralTexture.Grass, TexturePixels.Grass);
        Paint(ProceduralTexture.Snow, TexturePixels.Snow);
        Paint(ProceduralTexture.BuildingWindows, TexturePixels.Windows);
        Paint(ProceduralTexture.Dirt, TexturePixels.Dirt);
        Paint(ProceduralTexture.Water, TexturePixels.Water);
        Paint(ProceduralTexture.Checker, TexturePixels.Checker);
        const int dot = 64;
        SoftDot = TextureUpload.FromPixels(TexturePixels.SoftDot(dot), dot, dot, mipmaps: false);
        SoftBox = TextureUpload.FromPixels(TexturePixels.SoftBox(dot), dot, dot, mipmaps: false);
    }

    /// <summary>The soft rounded rectangle contact shadows are drawn with.</summary>
    public Texture2D SoftBox { get; }

    /// <summary>The round, soft-edged white dot particles are drawn with.</summary>
    public Texture2D SoftDot { get; }

    /// <summary>The texture for a material, or null for a flat colour; uploaded on first use (waiting for its painting if need be).</summary>
    public Texture2D? this[ProceduralTexture texture]
    {
        get
        {
            if (_textures.TryGetValue(texture, out var t))
                return t;
            if (!_painting.Remove(texture, out var painting))
                return null;
            t = TextureUpload.FromPixels(painting.GetAwaiter().GetResult(), TexturePixels.Size, TexturePixels.Size, mipmaps: true);
            _textures[texture] = t;
            return t;
        }
    }

    /// <summary>Uploads every texture whose painting is done, so no draw has to later.</summary>
    public void UploadPainted()
    {
        foreach (var (texture, painting) in _painting.ToArray())
        {
            if (painting.IsCompleted)
                _ = this[texture];
        }
    }

    /// <summary>Any procedural texture whose painting is done, uploaded; null while all are still being painted.</summary>
    public Texture2D? AnyReady()
    {
        if (_textures.Count > 0)
            return _textures.Values.First();
        foreach (var (texture, painting) in _painting)
        {
            if (painting.IsCompleted)
                return this[texture];
        }
        return null;
    }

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
        Raylib.UnloadTexture(SoftBox);
    }

    private void Paint(ProceduralTexture kind, Func<byte[]> paint) => _painting[kind] = Task.Run(paint);
}
