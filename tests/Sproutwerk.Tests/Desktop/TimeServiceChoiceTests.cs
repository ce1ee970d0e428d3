/*
 * Exercises the choice of time source through Resolve, which opens a games connection, with or
 * without a server, and asks for the address to use; null means the clock. Calls within a test
 * share one data directory and one log, so what an earlier call stored decides what a later one
 * returns.
 */
using Sproutwerk.Desktop;

namespace Sproutwerk.Tests.Desktop;

/// <summary>Where a desktop run's date comes from: the time service named once, the games server's time, or the clock.</summary>
public class TimeServiceChoiceTests : IDisposable
{
    private const string Named = "https://time.example/now";
    private readonly TemporaryDirectory data = new();
    private readonly MemoryLog log = new();

    public void Dispose() => data.Dispose();

    private string? Resolve(string? fromCommandLine, Uri? server = null)
    {
        using var games = new GamesConnection(server, data.Path, log);
        return TimeServiceChoice.Resolve(fromCommandLine, data.Path, log, games);
    }

    [Fact]
    public void A_time_service_named_once_is_remembered_until_clock_forgets_it()
    {
        Assert.Null(Resolve(null));

        Assert.Equal(Named, Resolve(Named));
        Assert.Equal(Named, Resolve(null));
        // The remembered service wins over the time of a games server given in the same run.
        Assert.Equal(Named, Resolve(null, server: new Uri("http://127.0.0.1:9/")));

        Assert.Null(Resolve(TimeServiceChoice.Clock));
        Assert.Null(Resolve(null));
        // Choosing the clock deletes the file rather than storing a choice in it, which is why the
        // next call without a name also gives null.
        Assert.False(File.Exists(data.File(TimeServiceChoice.FileName)));
    }

    [Fact]
    public void Without_a_time_service_of_its_own_a_run_on_a_games_server_takes_the_server_s_time()
    {
        Assert.Equal("http://127.0.0.1:9/time", Resolve(null, server: new Uri("http://127.0.0.1:9/")));
    }

    [Theory]
    [InlineData("ftp://time.example/")]
    [InlineData("gibberish")]
    [InlineData("")]
    public void A_remembered_file_without_a_web_address_is_told_once_and_the_clock_answers(string stored)
    {
        File.WriteAllText(data.File(TimeServiceChoice.FileName), stored);

        Assert.Null(Resolve(null));
        Assert.Single(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains(TimeServiceChoice.FileName));
    }

    [Fact]
    public void A_named_pipe_or_a_huge_file_in_its_place_is_not_read()
    {
        // The text begins as a valid web address, so its length of 5021 characters is what gets it
        // refused.
        File.WriteAllText(data.File(TimeServiceChoice.FileName), "https://time.example/" + new string('x', 5000));
        Assert.Null(Resolve(null));
        if (!OperatingSystem.IsLinux()) return;
        File.Delete(data.File(TimeServiceChoice.FileName));
        // Opening a pipe that has no writer would block, so a regression here could hang instead
        // of failing an assertion.
        SpecialFiles.MakeNamedPipe(data.File(TimeServiceChoice.FileName));

        Assert.Null(Resolve(null));
        Assert.Equal(2, log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.Contains("is not a small text file")));
    }
}
