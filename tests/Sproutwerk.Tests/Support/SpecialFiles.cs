using System.Diagnostics;

namespace Sproutwerk.Tests;

/// <summary>Files that are not plain files, or that the system refuses to change, for the tests of what the game does then (Linux).</summary>
internal static class SpecialFiles
{
    /// <summary>An immutable file or folder can be read but not changed, renamed or written into, even by root.</summary>
    public static void SetImmutable(string path, bool immutable) => Run("chattr", immutable ? "+i" : "-i", path);

    /// <summary>Read-only for everybody, root included.</summary>
    public static void MakeReadOnly(string path)
    {
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        SetImmutable(path, true);
    }

    /// <summary>A named pipe: opening it waits until somebody opens its other end.</summary>
    public static void MakeNamedPipe(string path) => Run("mkfifo", path);

    private static void Run(string command, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(command, arguments) { RedirectStandardError = true })!;
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{command} {string.Join(' ', arguments)}: {process.StandardError.ReadToEnd()}");
    }
}
