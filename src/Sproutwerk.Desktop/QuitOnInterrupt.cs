using System.Runtime.InteropServices;

namespace Sproutwerk.Desktop;

/// <summary>
/// Turns Ctrl+C, a terminal hanging up and a request to end (a log-out, `kill`, a service manager) into a normal quit
/// at the end of the frame, exactly as closing the window: the game is saved and the program exits with 0.
/// </summary>
public sealed class QuitOnInterrupt : IDisposable
{
    private static readonly PosixSignal[] Signals = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];

    private readonly List<PosixSignalRegistration> registrations = new();
    private volatile bool requested;

    public QuitOnInterrupt()
    {
        foreach (var signal in Signals) registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
    }

    public bool Requested => requested;

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
        registrations.Clear();
    }

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        requested = true;
    }
}
