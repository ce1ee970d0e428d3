using System.Diagnostics;

namespace Sproutwerk.Tests;

/// <summary>
/// An X display for the window test: the one in DISPLAY if there is one, otherwise a private Xvfb started for the
/// test and stopped afterwards.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process? server;

    public VirtualDisplay()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            Name = existing;
            return;
        }
        var number = Enumerable.Range(140, 60).First(n => !File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"/tmp/.X11-unix/X{n}"));
        Name = $":{number}";
        try
        {
            server = Process.Start(new ProcessStartInfo("Xvfb", [Name, "-screen", "0", "1024x1024x24", "-nolisten", "tcp"])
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
        var socket = $"/tmp/.X11-unix/X{number}";
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!File.Exists(socket))
        {
            if (server!.HasExited || DateTime.UtcNow > deadline) throw new InvalidOperationException($"Xvfb did not start on {Name}.");
            Thread.Sleep(50);
        }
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
