using System.Runtime.InteropServices;

namespace Sproutwerk.Desktop;

/// <summary>
/// How many threads Mesa's software renderer (llvmpipe: what draws the window where no graphics card does, in a
/// virtual machine, over a remote desktop, under Xvfb) draws with. It starts one for each core and wakes them all for
/// every batch of drawing; the game draws a few small rectangles and one copy of its picture a frame, and waking
/// fifteen threads for that cost more than the drawing (two: about a fifth less processor time in busy play, and
/// less idle). Set only when the player has not set it, before the window opens; a graphics card's driver never
/// reads it.
/// </summary>
public static partial class SoftwareRendererThreads
{
    public const string Variable = "LP_NUM_THREADS";
    public const string Threads = "2";

    /// <summary>Asks for the few threads, on Linux, unless the environment names a number already.</summary>
    public static void Limit()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(Variable) != null) return;
        try
        {
            // The driver reads the C library's environment, which .NET's own copy of it does not reach.
            SetEnvironment(Variable, Threads, overwrite: 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: the renderer keeps its own number of threads.
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);
}
