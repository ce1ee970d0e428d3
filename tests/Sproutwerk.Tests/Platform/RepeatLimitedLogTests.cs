/*
 * Puts a RepeatLimitedLog in front of a recording log and checks which lines get through and with
 * what counts. Time comes from a VirtualClock that moves only when a test advances it, so the
 * one-minute window is exact and needs no waiting. Repeats held back are reported with the next
 * written copy of the text or, at the latest, when the log is disposed, so both tests dispose it
 * before they read the result.
 */
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Platform;

public class RepeatLimitedLogTests
{
    private readonly MemoryLog written = new();
    private readonly VirtualClock clock = new(new DateTime(2026, 12, 23, 12, 0, 0, DateTimeKind.Utc));

    [Fact]
    public void A_warning_repeated_ten_times_a_second_is_written_at_most_once_a_minute_with_the_count_held_back()
    {
        var log = new RepeatLimitedLog(written, clock);

        // 900 frames of 0.1 s make 90 s. Frame 0 is written, frames 1 to 599 are held back, frame
        // 600 reaches the minute and reports 599; the remaining 299 wait for Dispose.
        for (var frame = 0; frame < 10 * 90; frame++)
        {
            log.Warning("No picture for \"Sparkle\"");
            log.Error("The counter \"Gold\" is not registered");
            clock.Advance(TimeSpan.FromMilliseconds(100));
        }
        log.Warning("Something else");
        // Information lines are not limited: two equal ones in a row are both written, without a
        // count.
        log.Info("DropPoint: 129");
        log.Info("DropPoint: 129");
        // Writes out the counts still held back; without it the last two expected entries would be
        // missing.
        log.Dispose();

        Assert.Equal(
            [
                new(LogLevel.Warning, "No picture for \"Sparkle\""),
                new(LogLevel.Error, "The counter \"Gold\" is not registered"),
                new(LogLevel.Warning, "No picture for \"Sparkle\" (599 more times since it was last written)"),
                new(LogLevel.Error, "The counter \"Gold\" is not registered (599 more times since it was last written)"),
                new(LogLevel.Warning, "Something else"),
                new(LogLevel.Info, "DropPoint: 129"),
                new(LogLevel.Info, "DropPoint: 129"),
                new(LogLevel.Warning, "No picture for \"Sparkle\" (299 more times since it was last written)"),
                new(LogLevel.Error, "The counter \"Gold\" is not registered (299 more times since it was last written)"),
            ],
            written.Entries);
    }

    /// <summary>Warnings come from the start's threads too: each text is followed apart, whichever thread repeats it.</summary>
    [Fact]
    public void Warnings_from_several_threads_at_once_are_each_written_once_with_their_repeats_held_back()
    {
        var sink = new ThreadSafeLog();
        var log = new RepeatLimitedLog(sink, clock);

        // Eight threads write 2,000 warnings each over 50 texts, 16,000 / 50 = 320 of each text.
        // The clock stands still, so no minute passes and only the first of each is written at
        // once.
        Parallel.For(0, 8, new ParallelOptions { MaxDegreeOfParallelism = 8 }, thread =>
        {
            for (var i = 0; i < 2000; i++) log.Warning($"No picture for \"Sprite{i % 50}\"");
        });
        log.Dispose();

        var lines = sink.Lines.ToList();
        // 50 first lines plus 50 summaries from Dispose. A lost or doubled count under contention
        // would show in the 319 expected below, which is 320 less the one written.
        Assert.Equal(100, lines.Count);
        Assert.Equal(50, lines.Count(line => !line.Contains("more times")));
        Assert.All(lines.Where(line => line.Contains("more times")), line => Assert.EndsWith("(319 more times since it was last written)", line));
    }

    /// <summary>
    /// Uses a concurrent queue because the limited log may write to it from several threads at
    /// once.
    /// </summary>
    private sealed class ThreadSafeLog : ILog
    {
        public System.Collections.Concurrent.ConcurrentQueue<string> Lines { get; } = new();
        public void Info(string message) => Lines.Enqueue(message);
        public void Warning(string message) => Lines.Enqueue(message);
        public void Error(string message) => Lines.Enqueue(message);
    }
}
