using System.Diagnostics;

namespace Sproutwerk.Tests;

/// <summary>Files the system refuses to change, for the tests of what the game does then (Linux and chattr).</summary>
internal static class FileFlags
{
    /// <summary>An immutable file or folder can be read but not changed, renamed or written into, even by root.</summary>
    public static void SetImmutable(string path, bool immutable)
    {
        using var chattr = Process.Start(new ProcessStartInfo("chattr", [immutable ? "+i" : "-i", path]) { RedirectStandardError = true })!;
        chattr.WaitForExit();
        Assert.True(chattr.ExitCode == 0, $"chattr could not change {path}: {chattr.StandardError.ReadToEnd()}");
    }

    /// <summary>Read-only for everybody, root included.</summary>
    public static void MakeReadOnly(string path)
    {
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        SetImmutable(path, true);
    }
}
