using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Sproutwerk.Server.Tests;

/// <summary>
/// The games server program run as its own process, as a self-hoster starts it, bounded in time: either run until it
/// exits by itself (<see cref="Run"/>, <see cref="StartUntil"/>), or kept serving on a loopback port until the test
/// kills it.
/// </summary>
internal sealed partial class ServerProcess : IDisposable
{
    public sealed record Ended(int ExitCode, string Output, string Errors);

    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    private readonly Process process;

    /// <summary>Starts a server on the store and a free loopback port, with limits no test reaches, and waits until it listens.</summary>
    public ServerProcess(string database)
    {
        process = Start(["--database", database, "--urls", "http://127.0.0.1:0", "--rate-limit", "1000000", "--registrations-per-hour", "1000000"], []);
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var deadline = DateTime.UtcNow + Limit;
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

    /// <summary>Runs the server with these arguments until it exits by itself.</summary>
    public static async Task<Ended> Run(string[] args, params (string Name, string Value)[] environment)
    {
        using var process = Start(args, environment);
        using var timeout = new CancellationTokenSource(Limit);
        var output = process.StandardOutput.ReadToEndAsync(timeout.Token);
        var errors = process.StandardError.ReadToEndAsync(timeout.Token);
        try
        {
            await process.WaitForExitAsync(timeout.Token);
        }
        finally
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
        }
        return new Ended(process.ExitCode, await output, await errors);
    }

    /// <summary>Starts the server, reads what it prints until a line holds the text, and stops it: the lines read.</summary>
    public static async Task<string> StartUntil(string text, string[] args, params (string Name, string Value)[] environment)
    {
        using var process = Start(args, environment);
        using var timeout = new CancellationTokenSource(Limit);
        var lines = new List<string>();
        try
        {
            while (await process.StandardOutput.ReadLineAsync(timeout.Token) is { } line)
            {
                lines.Add(line);
                if (line.Contains(text, StringComparison.Ordinal)) break;
            }
        }
        finally
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            await process.WaitForExitAsync(CancellationToken.None);
        }
        return string.Join("\n", lines);
    }

    private static Process Start(string[] args, (string Name, string Value)[] environment)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            // Started elsewhere than beside the program, to show that nothing depends on the working directory.
            WorkingDirectory = Path.GetTempPath(),
        };
        start.ArgumentList.Add(typeof(GamesServer).Assembly.Location);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        foreach (var name in start.Environment.Keys.Where(name => name.StartsWith("SPROUTWERK_", StringComparison.Ordinal) || name.StartsWith("GamesServer", StringComparison.OrdinalIgnoreCase)).ToList())
            start.Environment.Remove(name);
        foreach (var (name, value) in environment) start.Environment[name] = value;
        return Process.Start(start)!;
    }

    [GeneratedRegex(@"listening on: (http://127\.0\.0\.1:\d+)")]
    private static partial Regex Listening();
}
