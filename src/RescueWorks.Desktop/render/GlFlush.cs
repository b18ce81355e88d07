using System.Runtime.InteropServices;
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
    private static readonly delegate* unmanaged<void> Flush = Find();

    public static void Now()
    {
        Rlgl.DrawRenderBatchActive();
        if (Flush != null)
            Flush();
    }

    private static delegate* unmanaged<void> Find()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
        foreach (var name in names)
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glFlush", out var address))
                return (delegate* unmanaged<void>)address;
        }
        return null;
    }
}
