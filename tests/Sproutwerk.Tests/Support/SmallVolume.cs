using System.Diagnostics;

namespace Sproutwerk.Tests;

/// <summary>
/// A tiny disk of its own (a tmpfs of a few pages, mounted for the test and unmounted after), so a test can fill it
/// and see what the game does when a write runs out of room part way, which a link to /dev/full cannot show: there
/// the file is made and only its writing fails. Needs root, as the tests have here and in CI.
/// </summary>
internal sealed class SmallVolume : IDisposable
{
    private readonly TemporaryDirectory mountPoint = new();
    private string Filler => File("filler");

    public SmallVolume(int kibibytes = 64)
    {
        Run("mount", "-t", "tmpfs", "-o", $"size={kibibytes}k", "tmpfs", Path);
    }

    public string Path => mountPoint.Path;

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>Takes every free byte (a file grown until the disk says it is full).</summary>
    public void Fill()
    {
        using var filler = new FileStream(Filler, FileMode.Append, FileAccess.Write);
        var page = new byte[4096];
        try
        {
            for (var pages = 0; pages < 100_000; pages++) filler.Write(page);
        }
        catch (IOException) { /* full */ }
        try { filler.Flush(); }
        catch (IOException) { /* full */ }
    }

    /// <summary>Gives the room back.</summary>
    public void Free() => System.IO.File.Delete(Filler);

    public void Dispose()
    {
        Run("umount", "-l", Path);
        mountPoint.Dispose();
    }

    private static void Run(string command, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(command, arguments) { RedirectStandardError = true })!;
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{command} {string.Join(' ', arguments)} (the test needs root): {process.StandardError.ReadToEnd()}");
    }
}
