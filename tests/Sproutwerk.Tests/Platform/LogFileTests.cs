/*
 * Writes about three times the rotation size into a LogFile in a temporary directory, then
 * inspects the files left on disk after it is closed.
 */
using Sproutwerk.Desktop;

namespace Sproutwerk.Tests.Platform;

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
            // Each line is 99 characters plus a newline, 100 bytes, so the loop forces at least
            // two moves. The first line is marked to show that the oldest file is dropped.
            for (var i = 0; i < 3 * LogFile.RotateAt / 100; i++) file.Write(i == 0 ? "first" : line);
            file.Write("last");
        }

        Assert.Equal(["game.log", "game.log.1"], data.FileNames.Order());
        Assert.InRange(new FileInfo(data.File("game.log")).Length, 1, LogFile.RotateAt);
        // The moved file is at most one line short of the limit, because it moves only when the
        // next line would not fit.
        Assert.InRange(new FileInfo(data.File("game.log.1")).Length, LogFile.RotateAt - 100, LogFile.RotateAt);
        Assert.EndsWith("last\n", File.ReadAllText(data.File("game.log")));
        Assert.DoesNotContain("first", File.ReadAllText(data.File("game.log.1")));
    }
}
