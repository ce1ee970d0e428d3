using System.Diagnostics;

namespace Sproutwerk.Tests;

/// <summary>Runs the built desktop program as its own process, the way a player's shell would.</summary>
internal static class DesktopProgram
{
    public sealed record Outcome(int ExitCode, string Output, string Errors);

    public static Outcome Run(IEnumerable<string> arguments, IDictionary<string, string>? environment = null, int timeoutSeconds = 120)
    {
        using var program = Start(arguments, environment);
        return program.WaitForExit(timeoutSeconds);
    }

    /// <summary>Starts the program and returns at once; disposing the handle ends the program if it still runs.</summary>
    public static RunningProgram Start(IEnumerable<string> arguments, IDictionary<string, string>? environment = null)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Sproutwerk.Desktop.dll");
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(program);
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        foreach (var (key, value) in environment ?? new Dictionary<string, string>()) start.Environment[key] = value;
        return new RunningProgram(Process.Start(start)!, string.Join(' ', arguments));
    }
}
