using System.Runtime.InteropServices;

namespace Sproutwerk.Tests;

/// <summary>POSIX signals to a process the test started, as a terminal, a log-out or a service manager sends them.</summary>
internal static class Signals
{
    public const int Hangup = 1;
    public const int Interrupt = 2;
    public const int Terminate = 15;

    public static void Send(int processId, int signal) => Assert.Equal(0, Kill(processId, signal));

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int processId, int signal);
}
