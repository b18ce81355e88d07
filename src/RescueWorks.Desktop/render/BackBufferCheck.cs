namespace RescueWorks.Desktop.Render;

/// <summary>
/// Whether the window's back buffer still holds the last frame when the next one starts, so a still
/// frame can be mended in place instead of copied in whole from a kept one. Nothing here promises
/// it (no buffer age, an undefined swap method), so every frame leaves a mark in the alpha of a few
/// corner pixels, which the window does not show, and the next frame reads it back before drawing.
/// A buffer swapped for another (the frame before last) or cleared fails the check; after a few
/// misses the back buffer is not trusted again.
/// </summary>
public sealed class BackBufferCheck
{
    /// <summary>How many pixels the mark takes, along the bottom row from the left.</summary>
    public const int Pixels = 4;

    // a resize or a lost buffer may miss now and then; a platform that never keeps it misses every time
    private const int AllowedMisses = 3;

    private readonly byte[] _mark = new byte[Pixels];
    private bool _marked;
    private int _misses;
    private int _token;

    /// <summary>The back buffer has missed too often: frames are kept off-screen instead.</summary>
    public bool GaveUp => _misses >= AllowedMisses;

    /// <summary>Whether the last frame left a mark to look for.</summary>
    public bool Marked => _marked;

    /// <summary>
    /// The alphas to leave in this frame's back buffer: different from the last frame's and the
    /// one before, and never the 0 or 255 a fresh or cleared buffer holds.
    /// </summary>
    public ReadOnlySpan<byte> NextMark()
    {
        _token = (_token + 1) % 61;
        for (var i = 0; i < Pixels; i++)
            _mark[i] = (byte)(2 + _token + i * 61);
        _marked = true;
        return _mark;
    }

    /// <summary>
    /// Whether the alphas read back at the start of a frame are the last frame's mark. A frame that
    /// left none (the view moved, or this is the first) has nothing to compare, which is no miss.
    /// </summary>
    public bool Holds(ReadOnlySpan<byte> alphas)
    {
        if (!_marked)
            return false;
        _marked = false;
        if (alphas.SequenceEqual(_mark))
            return true;
        _misses++;
        return false;
    }

    /// <summary>This frame leaves no mark (it is not kept): the next one cannot be checked.</summary>
    public void Unmark() => _marked = false;
}
