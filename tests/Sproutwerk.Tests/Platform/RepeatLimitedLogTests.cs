using Sproutwerk.Desktop;

namespace Sproutwerk.Tests.Platform;

public class MemoryLogTests
{
    [Fact]
    public void Only_the_recent_lines_are_kept()
    {
        var log = new MemoryLog();

        for (var i = 0; i < 10 * MemoryLog.Capacity; i++) log.Info($"line {i}");

        Assert.InRange(log.Entries.Count, MemoryLog.Capacity, 2 * MemoryLog.Capacity);
        Assert.True(log.Contains(LogLevel.Info, $"line {10 * MemoryLog.Capacity - 1}"));
        Assert.Equal($"line {10 * MemoryLog.Capacity - log.Entries.Count}", log.Entries[0].Message);
        Assert.False(log.Contains(LogLevel.Info, "line 0"));
    }
}

public class RepeatLimitedLogTests
{
    private readonly MemoryLog written = new();
    private readonly VirtualClock clock = new(new DateTime(2026, 12, 23, 12, 0, 0, DateTimeKind.Utc));

    [Fact]
    public void A_warning_repeated_ten_times_a_second_is_written_at_most_once_a_minute_with_the_count_held_back()
    {
        var log = new RepeatLimitedLog(written, clock);

        for (var frame = 0; frame < 10 * 90; frame++)
        {
            log.Warning("No picture for \"Sparkle\"");
            log.Error("The counter \"Gold\" is not registered");
            clock.Advance(TimeSpan.FromMilliseconds(100));
        }
        log.Warning("Something else");
        log.Info("DropPoint: 129");
        log.Info("DropPoint: 129");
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
}

public sealed class LogFileTests : IDisposable
{
    private readonly TemporaryDirectory data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void The_log_file_moves_to_game_log_1_at_one_MiB_keeping_one_older_file()
    {
        var line = new string('x', 99);
        using (var file = new LogFile(data.Path))
        {
            for (var i = 0; i < 3 * LogFile.RotateAt / 100; i++) file.Write(i == 0 ? "first" : line);
            file.Write("last");
        }

        Assert.Equal(["game.log", "game.log.1"], data.FileNames.Order());
        Assert.InRange(new FileInfo(data.File("game.log")).Length, 1, LogFile.RotateAt);
        Assert.InRange(new FileInfo(data.File("game.log.1")).Length, LogFile.RotateAt - 100, LogFile.RotateAt);
        Assert.EndsWith("last\n", File.ReadAllText(data.File("game.log")));
        Assert.DoesNotContain("first", File.ReadAllText(data.File("game.log.1")));
    }
}
