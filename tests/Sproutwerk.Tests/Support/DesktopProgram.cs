using System.Diagnostics;

namespace Sproutwerk.Tests;

/// <summary>Runs the built desktop program as its own process, the way a player's shell would.</summary>
internal static class DesktopProgram
{
    public sealed record Outcome(int ExitCode, string Output, string Errors);

    public static Outcome Run(IEnumerable<string> arguments, IDictionary<string, string>? environment = null, int timeoutSeconds = 120, IReadOnlyList<string>? launcher = null, bool settingsChooseTheWindow = false)
    {
        using var program = Start(arguments, environment, launcher, settingsChooseTheWindow);
        return program.WaitForExit(timeoutSeconds);
    }

    /// <summary>
    /// Starts the program and returns at once; disposing the handle ends the program if it still runs. A launcher
    /// (a command and its options, such as strace) runs the program under it.
    /// </summary>
    public static RunningProgram Start(IEnumerable<string> arguments, IDictionary<string, string>? environment = null, IReadOnlyList<string>? launcher = null, bool settingsChooseTheWindow = false)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Sproutwerk.Desktop.dll");
        var command = launcher is [var first, ..] ? first : "dotnet";
        var start = new ProcessStartInfo(command)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var word in launcher?.Skip(1) ?? []) start.ArgumentList.Add(word);
        if (launcher != null) start.ArgumentList.Add("dotnet");
        start.ArgumentList.Add(program);
        var words = arguments.ToList();
        foreach (var argument in words) start.ArgumentList.Add(argument);
        // A window opens at the tall size the tests measure their pictures in, unless a test asks for another size
        // or has the settings choose it.
        if (environment?.ContainsKey("DISPLAY") == true && !words.Contains("--headless") && !words.Contains("--window-size") && !settingsChooseTheWindow)
        {
            start.ArgumentList.Add("--window-size");
            start.ArgumentList.Add("540x960");
        }
        foreach (var (key, value) in environment ?? new Dictionary<string, string>()) start.Environment[key] = value;
        return new RunningProgram(Process.Start(start)!, string.Join(' ', arguments));
    }
}
