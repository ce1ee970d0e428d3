using System.Runtime.InteropServices;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Glfw;

/// <summary>
/// The window library inside Raylib's native library. Raylib reads the mouse once a frame, so a click shorter than a
/// frame is lost, and it tells nothing of a monitor's work area; the GLFW it is built on has both, but Raylib does not
/// export GLFW's functions. On Linux the library's full symbol table names them, so they are found there, at the
/// same distance from an exported Raylib function as in the file. Where they cannot be found (another system, a
/// stripped library) the game does without: <see cref="TryOpen"/> answers null.
/// </summary>
internal sealed unsafe class BundledGlfw
{
    private const string Anchor = "InitWindow";

    private static readonly string[] Wanted =
    [
        Anchor, "glfwGetCurrentContext", "glfwSetMouseButtonCallback", "glfwSetScrollCallback", "glfwGetMonitors", "glfwGetMonitorWorkarea",
        "glfwGetWindowFrameSize",
    ];

    private readonly delegate* unmanaged[Cdecl]<nint> getCurrentContext;
    private readonly delegate* unmanaged[Cdecl]<nint, nint, nint> setMouseButtonCallback;
    private readonly delegate* unmanaged[Cdecl]<nint, nint, nint> setScrollCallback;
    private readonly delegate* unmanaged[Cdecl]<int*, nint*> getMonitors;
    private readonly delegate* unmanaged[Cdecl]<nint, int*, int*, int*, int*, void> getMonitorWorkarea;
    private readonly delegate* unmanaged[Cdecl]<nint, int*, int*, int*, int*, void> getWindowFrameSize;

    private BundledGlfw(Dictionary<string, nint> functions)
    {
        getCurrentContext = (delegate* unmanaged[Cdecl]<nint>)functions["glfwGetCurrentContext"];
        setMouseButtonCallback = (delegate* unmanaged[Cdecl]<nint, nint, nint>)functions["glfwSetMouseButtonCallback"];
        setScrollCallback = (delegate* unmanaged[Cdecl]<nint, nint, nint>)functions["glfwSetScrollCallback"];
        getMonitors = (delegate* unmanaged[Cdecl]<int*, nint*>)functions["glfwGetMonitors"];
        getMonitorWorkarea = (delegate* unmanaged[Cdecl]<nint, int*, int*, int*, int*, void>)functions["glfwGetMonitorWorkarea"];
        getWindowFrameSize = (delegate* unmanaged[Cdecl]<nint, int*, int*, int*, int*, void>)functions["glfwGetWindowFrameSize"];
    }

    /// <summary>The window whose drawing context is current on this thread: Raylib's window, once it is open.</summary>
    public nint Window => getCurrentContext();

    /// <summary>Sets the window's mouse button callback; answers the one it replaces, to be called on from the new one.</summary>
    public nint SetMouseButtonCallback(nint callback) => setMouseButtonCallback(Window, callback);

    /// <summary>Sets the window's wheel callback; answers the one it replaces.</summary>
    public nint SetScrollCallback(nint callback) => setScrollCallback(Window, callback);

    /// <summary>The work area (the screen less the task bars) of each monitor, in the order Raylib numbers them.</summary>
    public List<ScreenArea> WorkAreas()
    {
        int count;
        var monitors = getMonitors(&count);
        var areas = new List<ScreenArea>(count);
        for (var i = 0; i < count; i++)
        {
            int x, y, width, height;
            getMonitorWorkarea(monitors[i], &x, &y, &width, &height);
            areas.Add(new ScreenArea(x, y, width, height));
        }
        return areas;
    }

    /// <summary>The window's frame (title bar and borders) as the window manager draws it; none without one.</summary>
    public WindowPlacement.Frame FrameSize()
    {
        int left, top, right, bottom;
        getWindowFrameSize(Window, &left, &top, &right, &bottom);
        return new WindowPlacement.Frame(left, top, right, bottom);
    }

    /// <summary>The functions of the GLFW inside the loaded Raylib library, or null where they cannot be found.</summary>
    public static BundledGlfw? TryOpen(ILog log)
    {
        try
        {
            if (!OperatingSystem.IsLinux() || LoadedLibraryPath("libraylib.so") is not { } path) return null;
            var symbols = ElfSymbols.Find(File.ReadAllBytes(path), Wanted);
            if (symbols.Count != Wanted.Length || !NativeLibrary.TryLoad(path, out var library)) return null;
            var anchorAt = NativeLibrary.GetExport(library, Anchor);
            var functions = symbols.ToDictionary(static s => s.Key, s => (nint)((ulong)anchorAt - symbols[Anchor] + s.Value));
            return new BundledGlfw(functions);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or EntryPointNotFoundException)
        {
            log.Warning($"The window's own events could not be reached ({e.Message}); short clicks may be missed.");
            return null;
        }
    }

    /// <summary>The file of a library this process has loaded, from the process's own map of what it holds.</summary>
    private static string? LoadedLibraryPath(string fileName)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var slash = line.IndexOf('/');
            if (slash >= 0 && line.EndsWith("/" + fileName, StringComparison.Ordinal)) return line[slash..];
        }
        return null;
    }
}

/// <summary>A rectangle of the desktop, in screen coordinates.</summary>
public readonly record struct ScreenArea(int X, int Y, int Width, int Height);
