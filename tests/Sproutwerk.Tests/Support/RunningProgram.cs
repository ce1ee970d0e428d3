using System.Diagnostics;
using System.Text;

namespace Sproutwerk.Tests;

/// <summary>A started desktop program: its output is collected while it runs, and it can be sent a signal.</summary>
internal sealed class RunningProgram : IDisposable
{
    private readonly Process process;
    private readonly string commandLine;
    private readonly StringBuilder output = new();
    private readonly StringBuilder errors = new();

    public RunningProgram(Process process, string commandLine)
    {
        this.process = process;
        this.commandLine = commandLine;
        process.OutputDataReceived += (_, line) => Append(output, line.Data);
        process.ErrorDataReceived += (_, line) => Append(errors, line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public bool HasExited => process.HasExited;

    /// <summary>Waits until the condition holds; fails when the program ends first or a minute goes by.</summary>
    public void WaitUntil(Func<bool> condition, string what)
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!condition())
        {
            Assert.False(process.HasExited, $"the program ended before {what}");
            Assert.True(DateTime.UtcNow < deadline, $"a minute went by before {what}");
            Thread.Sleep(20);
        }
    }

    /// <summary>Waits until the program has taken its data directory and started the game.</summary>
    public void WaitUntilStarted(string dataDirectory)
    {
        var log = Path.Combine(dataDirectory, "game.log");
        WaitUntil(() => File.Exists(log) && File.ReadAllText(log).Contains("Started with the data directory"), "it started");
    }

    public DesktopProgram.Outcome WaitForExit(int timeoutSeconds = 120)
    {
        if (!process.WaitForExit(timeoutSeconds * 1000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The desktop program did not finish within {timeoutSeconds} s: {commandLine}");
        }
        process.WaitForExit();
        lock (output) lock (errors) return new DesktopProgram.Outcome(process.ExitCode, output.ToString(), errors.ToString());
    }

    /// <summary>Sends a POSIX signal (<see cref="Signals"/>), as a service manager or a terminal would.</summary>
    public void Signal(int signal) => Signals.Send(process.Id, signal);

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.Dispose();
    }

    private static void Append(StringBuilder into, string? line)
    {
        if (line == null) return;
        lock (into) into.Append(line).Append('\n');
    }
}
