/*
 * Checks the /time endpoint through a running test server and the formatting behind it,
 * TimeAnswer.Of, by direct calls.
 */
using System.Net;

namespace Sproutwerk.Server.Tests;

public sealed class TimeTests : IDisposable
{
    private readonly GamesServerFactory server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task The_time_is_the_utc_date_and_time_as_day_month_year_slash_hours_minutes_seconds()
    {
        var response = await server.CreateClient().GetAsync("/time");

        Assert.Equal("text/plain", response.Content.Headers.ContentType?.MediaType);
        // The answer is compared with a constant, so the server the factory builds has to run on a
        // clock fixed at this moment.
        Assert.Equal("05-03-2021/08:00:00", await response.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// The second row moves the date as well as the hour: 23:30 at two hours behind UTC is 01:30 on
    /// the following day.
    /// </summary>
    [Theory]
    [InlineData("2020-05-17T13:45:10+00:00", "17-05-2020/13:45:10")]
    [InlineData("2020-05-17T23:30:00-02:00", "18-05-2020/01:30:00")]
    public void The_answer_is_always_in_utc(string now, string expected)
    {
        Assert.Equal(expected, Sproutwerk.Server.TimeAnswer.Of(DateTimeOffset.Parse(now, System.Globalization.CultureInfo.InvariantCulture)));
    }
}
