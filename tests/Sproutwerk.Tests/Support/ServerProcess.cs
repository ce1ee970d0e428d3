using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Sproutwerk.Tests;

/// <summary>
/// The games server as its own process on a free port of this machine, with a database in a temporary folder,
/// started the way its README says; stopped again when disposed.
/// </summary>
internal sealed partial class ServerProcess : IDisposable
{
    private readonly Process process;
    private readonly TemporaryDirectory folder = new();

    public ServerProcess()
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Sproutwerk.Server.dll"));
        foreach (var argument in new[] { "--urls", "http://127.0.0.1:0", "--database", folder.File("server.db") }) start.ArgumentList.Add(argument);
        process = Process.Start(start)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        Address = WaitForAddress();
    }

    /// <summary>Where the server listens, as it printed at start.</summary>
    public Uri Address { get; }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.WaitForExit(10_000);
        process.Dispose();
        folder.Dispose();
    }

    private Uri WaitForAddress()
    {
        var reading = Task.Run(() =>
        {
            while (process.StandardOutput.ReadLine() is { } line)
            {
                if (Listening().Match(line) is { Success: true } match) return new Uri(match.Groups[1].Value);
            }
            return null;
        });
        if (reading.Wait(TimeSpan.FromSeconds(60)) && reading.Result is { } address)
        {
            _ = process.StandardOutput.ReadToEndAsync();
            return address;
        }
        Dispose();
        throw new InvalidOperationException("The games server did not say where it listens.");
    }

    [GeneratedRegex(@"listening on:\s+(http://\S+)")]
    private static partial Regex Listening();
}
