/*
 * Runs one headless frame under strace and reads the recorded system calls for their order: first
 * the rename of the temporary save, then the flush of its folder. It needs strace on the machine.
 */
namespace Sproutwerk.Tests.Desktop;

/// <summary>What the program asks of the disk when it saves, watched with strace.</summary>
public sealed class SaveOnDiskTests : IDisposable
{
    private readonly TemporaryDirectory data = new();
    private readonly TemporaryDirectory traces = new();

    public void Dispose()
    {
        data.Dispose();
        traces.Dispose();
    }

    [Fact]
    public void After_the_new_save_replaces_the_old_one_the_folder_is_flushed_so_a_power_cut_cannot_bring_the_old_one_back()
    {
        if (!OperatingSystem.IsLinux()) return;
        var trace = traces.File("syscalls.txt");

        var outcome = DesktopProgram.Run(
            ["--headless", "--frames", "1", "--data-dir", data.Path],
            launcher: ["strace", "-f", "-y", "-e", "trace=fsync,rename,renameat,renameat2", "-o", trace]);

        Assert.True(outcome.ExitCode == 0, outcome.Errors);
        var calls = File.ReadAllLines(trace);
        // Takes the last rename that succeeded, or -1 when there was none. Only an fsync after it
        // can make that rename lasting.
        var replaced = Array.FindLastIndex(calls, call => call.Contains("rename") && call.Contains("savedGame.gd.tmp\"") && call.EndsWith("= 0", StringComparison.Ordinal));
        Assert.True(replaced >= 0, "the save is written through its temporary file");
        Assert.Contains(calls.Skip(replaced + 1), call => call.Contains($"fsync(") && call.Contains($"<{data.Path}>)") && call.EndsWith("= 0", StringComparison.Ordinal));
    }
}
