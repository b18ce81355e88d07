using System.Runtime.InteropServices;

namespace RescueWorks.Desktop.Render;

/// <summary>
/// A GL entry point raylib keeps no call for, looked up in the system's GL library; zero where
/// there is none, and the caller then does without.
/// </summary>
internal static class GlExport
{
    public static nint Find(string name)
    {
        string[] libraries = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
        foreach (var library in libraries)
        {
            if (NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, name, out var address))
                return address;
        }
        return 0;
    }
}
