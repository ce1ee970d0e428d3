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
    /// <summary>The GNU C library's setting for the most arenas its heap keeps (mallopt's M_ARENA_MAX).</summary>
    private const int ArenaMaxSetting = -8;

    /// <summary>The window's thread's arena and one that every other thread shares.</summary>
    private const int Arenas = 2;

    private static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>
    /// Has the threads other than the window's share one arena of the heap. The C library gives each thread that
    /// allocates an arena of its own, and the threads that make the fonts and the pictures at the start (a dozen or
    /// so) allocate megabytes in theirs once: each arena would keep its share of that, unused, next to the others.
    /// Before the program's own threads begin; with another C library than GNU's does nothing.
    /// </summary>
    public static void KeepArenasFew()
    {
        if (unavailable) return;
        try
        {
            MallocOption(ArenaMaxSetting, Arenas);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
        }
    }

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

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallocOption(int setting, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint keep);
}
