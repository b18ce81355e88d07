using Raylib_cs;

namespace RescueWorks.Desktop.Render;

/// <summary>Turns RGBA pixels into a repeating, mipmapped GPU texture.</summary>
public static unsafe class TextureUpload
{
    public static Texture2D FromPixels(byte[] rgba, int width, int height, bool mipmaps)
    {
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"{rgba.Length} bytes are not {width}x{height} RGBA pixels");
        Texture2D texture;
        fixed (byte* data = rgba)
        {
            var image = new Image
            {
                Data = data,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        // Mipmaps keep distant roads from shimmering; blending between two of them per pixel
        // (trilinear) costs the software renderer more than it shows.
        if (mipmaps)
            Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, mipmaps ? TextureWrap.Repeat : TextureWrap.Clamp);
        return texture;
    }
}
