/*
 * Fills a MemoryLog far beyond its capacity and checks that only an unbroken run of the latest
 * lines remains.
 */
namespace Sproutwerk.Tests.Platform;

public class MemoryLogTests
{
    [Fact]
    public void Only_the_recent_lines_are_kept()
    {
        var log = new MemoryLog();

        for (var i = 0; i < 10 * MemoryLog.Capacity; i++) log.Info($"line {i}");

        // The count may lie anywhere between one and two capacities, so old lines need not be
        // dropped one by one.
        Assert.InRange(log.Entries.Count, MemoryLog.Capacity, 2 * MemoryLog.Capacity);
        Assert.True(log.Contains(LogLevel.Info, $"line {10 * MemoryLog.Capacity - 1}"));
        Assert.Equal($"line {10 * MemoryLog.Capacity - log.Entries.Count}", log.Entries[0].Message);
        Assert.False(log.Contains(LogLevel.Info, "line 0"));
    }
}
