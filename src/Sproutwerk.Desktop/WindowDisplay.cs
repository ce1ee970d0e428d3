using System.Runtime.InteropServices;

namespace Sproutwerk.Desktop;

/// <summary>
/// Whether a window can be opened at all. Raylib does not survive being asked for a window without a display to show
/// it on, so on Linux the X display is opened (and closed) first; elsewhere there is always one.
/// </summary>
public static partial class WindowDisplay
{
    public static bool IsAvailable()
    {
        if (!OperatingSystem.IsLinux()) return true;
        try
        {
            var display = XOpenDisplay(0);
            if (display == 0) return false;
            XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No X library to ask: the window itself will tell.
            return true;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
