using System.Runtime.InteropServices;

namespace Sproutwerk.Desktop;

/// <summary>
/// The C library's heap, which the graphics driver, Raylib and the font rasteriser allocate from. Loading the fonts and
/// the pictures, having the driver compile its ways of drawing and drawing the first frame whole allocate and free
/// many megabytes; the C library keeps what was freed for later, so the game would hold it for as long as it runs.
/// Giving it back once the start is over keeps the memory the game holds to what it uses.
/// </summary>
public static partial class NativeHeap
{
    private static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>Returns the heap's free memory to the system (the GNU C library's trim); elsewhere does nothing.</summary>
    public static void GiveBackFreeMemory()
    {
        if (unavailable) return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library than GNU's: it has its own ways of giving memory back.
            unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint keep);
}
