using System.Diagnostics;

namespace Sproutwerk.Tests;

/// <summary>
/// An X display for the window test: a private Xvfb started for the test and stopped afterwards, so no window opens
/// on a developer's screen; the display named in SPROUTWERK_TEST_DISPLAY instead, when one is asked for (to watch the
/// tests play).
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    public const string AskedFor = "SPROUTWERK_TEST_DISPLAY";

    private readonly Process? server;

    public VirtualDisplay()
    {
        var existing = Environment.GetEnvironmentVariable(AskedFor);
        if (!string.IsNullOrEmpty(existing))
        {
            Name = existing;
            return;
        }
        // Xvfb picks a free display number itself and writes it out: no guessing from the lock files in /tmp, which
        // another program's Xvfb can take in the meantime and a killed one leaves behind (this machine has dozens).
        try
        {
            server = Process.Start(new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1024x1024x24", "-nolisten", "tcp"])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
                UseShellExecute = false,
            });
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException("The window test needs an X display or Xvfb (apt-get install -y xvfb).", e);
        }
        server!.ErrorDataReceived += (_, _) => { /* Xvfb's warnings are of no use to a test */ };
        server.BeginErrorReadLine();
        var chosen = server.StandardOutput.ReadLineAsync();
        if (!chosen.Wait(TimeSpan.FromSeconds(20)) || !int.TryParse(chosen.Result, out var number))
        {
            if (!server.HasExited) server.Kill();
            throw new InvalidOperationException("Xvfb did not start.");
        }
        Name = $":{number}";
    }

    public string Name { get; }

    public void Dispose()
    {
        if (server == null) return;
        // Asked to end, Xvfb removes its lock file and socket; killed, it leaves them and the display number stays taken.
        if (!server.HasExited) Signals.Send(server.Id, Signals.Terminate);
        if (!server.WaitForExit(5000)) server.Kill();
        server.Dispose();
    }
}
