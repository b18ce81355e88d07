namespace RescueWorks.Desktop.Render;

/// <summary>
/// One compiled form of the lighting shader: a draw pays per pixel only for what it uses, so an
/// untextured material never fetches a texel and a view without fog never works out fog.
/// </summary>
/// <param name="Textured">The material has a procedural texture.</param>
/// <param name="Fog">The view has fog.</param>
/// <param name="PixelLights">Point lights worked out per pixel, 0 to <see cref="LitShaderSource.MaxPixelLights"/>, unrolled.</param>
public readonly record struct LitVariant(bool Textured, bool Fog, int PixelLights)
{
    public const int Count = 2 * 2 * (LitShaderSource.MaxPixelLights + 1);

    /// <summary>A dense index for a table of compiled programs.</summary>
    public int Index => ((Textured ? 1 : 0) * 2 + (Fog ? 1 : 0)) * (LitShaderSource.MaxPixelLights + 1) + PixelLights;

    public string Defines =>
        (Textured ? "#define TEXTURED\n" : "") + (Fog ? "#define FOG\n" : "") + $"#define PIXEL_LIGHTS {PixelLights}\n";
}
