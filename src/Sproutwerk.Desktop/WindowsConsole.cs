using System.Runtime.InteropServices;

namespace Sproutwerk.Desktop;

/// <summary>
/// On Windows the program is a window program, so no console window opens behind the game; started from a console
/// (Command Prompt, PowerShell) it writes into that console, so --help, --version and its messages are seen there.
/// </summary>
internal static partial class WindowsConsole
{
    private const uint AttachParentProcess = unchecked((uint)-1);
    private const int StandardOutput = -11;

    public static void AttachToParent()
    {
        // Output already sent somewhere (a pipe, a file) stays there.
        if (!OperatingSystem.IsWindows() || GetStdHandle(StandardOutput) != 0) return;
        AttachConsole(AttachParentProcess);
    }

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int handle);
}
