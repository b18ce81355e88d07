using Raylib_cs;

namespace RescueWorks.Desktop.Render;

/// <summary>
/// Reads and writes the mark <see cref="BackBufferCheck"/> looks for in the window's back buffer:
/// alphas only, in the bottom row's first pixels. Raylib has no call to read a few pixels back,
/// so that one is looked up in the system's GL library; where that fails no mark is read, and
/// frames are kept off-screen.
/// </summary>
internal static unsafe class BackBuffer
{
    private const uint Rgba = 0x1908;
    private const uint UnsignedByte = 0x1401;

    private static readonly delegate* unmanaged<int, int, int, int, uint, uint, void*, void> ReadPixels =
        (delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)GlExport.Find("glReadPixels");
    private static readonly byte[] Read = new byte[BackBufferCheck.Pixels * 4];
    private static readonly byte[] Alphas = new byte[BackBufferCheck.Pixels];

    public static bool CanRead => ReadPixels != null;

    /// <summary>The alphas of the mark's pixels as the back buffer holds them now (nothing drawn yet this frame).</summary>
    public static ReadOnlySpan<byte> ReadMark()
    {
        Rlgl.DrawRenderBatchActive();
        fixed (byte* p = Read)
            ReadPixels(0, 0, BackBufferCheck.Pixels, 1, Rgba, UnsignedByte, p);
        for (var i = 0; i < Alphas.Length; i++)
            Alphas[i] = Read[i * 4 + 3];
        return Alphas;
    }

    /// <summary>Writes the mark's alphas, leaving the colours as they are (window units, which are pixels here).</summary>
    public static void WriteMark(ReadOnlySpan<byte> alphas, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Rlgl.DisableDepthTest();
        Rlgl.ColorMask(false, false, false, true);
        for (var i = 0; i < alphas.Length; i++)
            Raylib.DrawRectangle(i, height - 1, 1, 1, new Color((byte)0, (byte)0, (byte)0, alphas[i]));
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.EnableColorBlend();
    }
}
