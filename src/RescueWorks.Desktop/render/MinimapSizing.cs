namespace RescueWorks.Desktop.Render;

/// <summary>
/// How big a minimap picture is drawn for a map of a given size on screen: sharp enough that the
/// map, scaled and turned, looks no softer than the world drawn straight into it, and wide enough
/// that the target drives a good way before the picture has to be drawn again round it.
/// </summary>
public static class MinimapSizing
{
    /// <summary>Texels per screen pixel: turned and filtered, a picture at 1:1 looks soft.</summary>
    public const float Oversample = 1.5f;

    /// <summary>Picture side in view diagonals: the view can move half a diagonal from the centre before it runs off.</summary>
    public const float Reach = 2f;

    /// <summary>Texels on a side at most: a bigger picture costs a stall to draw and memory to keep.</summary>
    public const int MaxPixels = 2048;

    private const float DensityStep = 0.25f;
    private const float SizeStep = 32f;

    /// <param name="screenPixelsPerMetre">Framebuffer pixels one metre of the map takes on screen now.</param>
    /// <param name="viewDiagonal">Metres across the map's rect corner to corner.</param>
    public static (float Size, int Pixels) For(float screenPixelsPerMetre, float viewDiagonal)
    {
        var size = MathF.Ceiling(MathF.Max(viewDiagonal, 1f) * Reach / SizeStep) * SizeStep;
        var density = MathF.Ceiling(MathF.Max(screenPixelsPerMetre, 0.01f) * Oversample / DensityStep) * DensityStep;
        var pixels = (int)MathF.Ceiling(size * density);
        return (size, Math.Clamp(pixels, 16, MaxPixels));
    }

    /// <summary>
    /// Whether a picture of <paramref name="have"/> still serves a map that asks for
    /// <paramref name="want"/>: same ground, and not visibly softer (nor needlessly sharper) than asked.
    /// </summary>
    public static bool Serves(MinimapArea have, (float Size, int Pixels) want)
    {
        if (MathF.Abs(have.Size - want.Size) > 0.5f)
            return false;
        // A sharper picture serves a while: a map that shrinks and grows back (a HUD switching sets) redraws nothing.
        var ratio = have.Pixels / (float)Math.Max(1, want.Pixels);
        return ratio is >= 0.95f and <= 2.5f;
    }
}
