using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Sproutwerk.Desktop.Glfw;

/// <summary>One press, release or turn of the wheel, where the pointer was when it came, in window pixels.</summary>
internal readonly record struct MouseEvent(MouseEventKind Kind, Vector2 At, float Wheel = 0f);

internal enum MouseEventKind { Press, Release, Wheel }

/// <summary>
/// Every press and release of the left button and every turn of the wheel, in the order the window had them, so a
/// click shorter than a frame counts and two clicks in a frame count twice. The callbacks go in front of Raylib's own,
/// which still run, so what Raylib knows of the mouse stays true. One window a process, so the queue is the process's.
/// </summary>
internal static unsafe class MouseEvents
{
    private const int LeftButton = 0;
    private const int Release = 0;
    private const int Press = 1;

    // A frame that never takes its events (it is not drawn while minimised) must not make the queue grow for ever.
    private const int MostKept = 1024;

    private static readonly Queue<MouseEvent> Pending = new();
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> raylibButtons;
    private static delegate* unmanaged[Cdecl]<nint, double, double, void> raylibWheel;

    /// <summary>True once the window's own events come here; until then the mouse is read once a frame.</summary>
    public static bool Listening { get; private set; }

    /// <summary>Puts the callbacks in front of Raylib's, if the window library can be reached; call once the window is open.</summary>
    public static void Listen(BundledGlfw? glfw)
    {
        if (glfw == null || Listening || glfw.Window == 0) return;
        raylibButtons = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)glfw.SetMouseButtonCallback((nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnButton);
        raylibWheel = (delegate* unmanaged[Cdecl]<nint, double, double, void>)glfw.SetScrollCallback((nint)(delegate* unmanaged[Cdecl]<nint, double, double, void>)&OnWheel);
        Listening = true;
    }

    /// <summary>Takes the events that came since the last call, oldest first.</summary>
    public static bool TryTake(out MouseEvent taken) => Pending.TryDequeue(out taken);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (raylibButtons != null) raylibButtons(window, button, action, mods);
        if (button != LeftButton || action is not (Press or Release)) return;
        // Raylib has followed the cursor event by event, so its position is where this press or release happened.
        Keep(new MouseEvent(action == Press ? MouseEventKind.Press : MouseEventKind.Release, Raylib.GetMousePosition()));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnWheel(nint window, double x, double y)
    {
        if (raylibWheel != null) raylibWheel(window, x, y);
        if (y != 0) Keep(new MouseEvent(MouseEventKind.Wheel, Raylib.GetMousePosition(), (float)y));
    }

    private static void Keep(MouseEvent mouse)
    {
        if (Pending.Count >= MostKept) Pending.Dequeue();
        Pending.Enqueue(mouse);
    }
}
