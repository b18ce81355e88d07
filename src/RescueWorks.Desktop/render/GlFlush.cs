using Raylib_cs;

namespace RescueWorks.Desktop.Render;

/// <summary>
/// Hands what is drawn so far to the GPU without waiting for it. Raylib keeps no call for this, so
/// it is looked up in the system's GL library; where that fails it does nothing. On a software
/// renderer this is what lets the rasteriser threads start on the 3D view while the main thread
/// goes on to build the UI, instead of both waiting for the end of the frame.
/// </summary>
internal static unsafe class GlFlush
{
    private static readonly delegate* unmanaged<void> Flush = (delegate* unmanaged<void>)GlExport.Find("glFlush");

    public static void Now()
    {
        Rlgl.DrawRenderBatchActive();
        if (Flush != null)
            Flush();
    }
}
