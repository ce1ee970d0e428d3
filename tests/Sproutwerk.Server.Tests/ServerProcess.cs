using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Sproutwerk.Server.Tests;

/// <summary>The games server as a process of its own on a loopback port, as it runs in production.</summary>
public sealed partial class ServerProcess : IDisposable
{
    private static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(60);

    private readonly Process process;

    public ServerProcess(string database)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in new[]
                 {
                     Path.Combine(AppContext.BaseDirectory, "Sproutwerk.Server.dll"), "--database", database, "--urls", "http://127.0.0.1:0",
                     "--rate-limit", "1000000", "--registrations-per-hour", "1000000",
                 })
            start.ArgumentList.Add(argument);
        process = Process.Start(start)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var deadline = DateTime.UtcNow + StartPatience;
        while (DateTime.UtcNow < deadline)
        {
            var line = process.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The server ended before it listened.");
            if (Listening().Match(line) is { Success: true } match)
            {
                Address = new Uri(match.Groups[1].Value);
                _ = process.StandardOutput.ReadToEndAsync();
                return;
            }
        }
        throw new TimeoutException("The server did not say where it listens.");
    }

    public Uri Address { get; private set; } = null!;

    /// <summary>Ends the process at once, as kill -9 does: nothing of it runs after.</summary>
    public void Kill()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited) Kill();
        process.Dispose();
    }

    [GeneratedRegex(@"listening on: (http://127\.0\.0\.1:\d+)")]
    private static partial Regex Listening();
}
