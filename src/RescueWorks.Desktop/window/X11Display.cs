using System.Runtime.InteropServices;

namespace RescueWorks.Desktop.Window;

/// <summary>Asks the X server whether it will take a connection, the way the window library is about to.</summary>
public static partial class X11Display
{
    /// <summary>True when the display named by DISPLAY accepts a connection; false when it does not or X is not installed.</summary>
    public static bool CanOpen()
    {
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
                return false;
            XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
