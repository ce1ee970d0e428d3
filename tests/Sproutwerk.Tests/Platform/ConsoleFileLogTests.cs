/*
 * Writes to one ConsoleFileLog from eight threads at once, then reads the file back to see that
 * lines are neither torn nor lost.
 */
using System.Text.RegularExpressions;
using Sproutwerk.Desktop;

namespace Sproutwerk.Tests.Platform;

public sealed class ConsoleFileLogTests : IDisposable
{
    private readonly TemporaryDirectory data = new();

    public void Dispose() => data.Dispose();

    /// <summary>The start's threads log beside the window's: every line reaches game.log whole, none lost or mixed.</summary>
    [Fact]
    public void Lines_logged_from_several_threads_at_once_are_each_written_whole()
    {
        const int threads = 8, lines = 1000;
        // The log is disposed at the end of this block, before the file is read, so that
        // everything is written out and the file is closed.
        using (var log = new ConsoleFileLog(data.Path, verbose: false))
        {
            Parallel.For(0, threads, new ParallelOptions { MaxDegreeOfParallelism = threads }, thread =>
            {
                for (var line = 0; line < lines; line++) log.Info($"thread {thread} line {line}");
            });
        }

        var written = File.ReadAllLines(data.File(LogFile.FileName));
        var whole = new Regex(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d INFO thread (\d) line (\d+)$");
        Assert.All(written, line => Assert.Matches(whole, line));
        // Each thread and line pair is unique, so a lost line would bring the count below 8 × 1000
        // = 8000.
        Assert.Equal(threads * lines, written.Select(line => whole.Match(line).Groups[1].Value + "/" + whole.Match(line).Groups[2].Value).Distinct().Count());
    }
}
