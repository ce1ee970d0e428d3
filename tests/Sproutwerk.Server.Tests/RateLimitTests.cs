using System.Net;

namespace Sproutwerk.Server.Tests;

public sealed class RateLimitTests
{
    [Fact]
    public async Task An_address_over_its_requests_a_minute_gets_429_with_the_time_to_wait()
    {
        using var server = new GamesServerFactory(requestsPerMinute: 5);
        var client = server.CreateClient();

        var statuses = new List<HttpStatusCode>();
        for (var i = 0; i < 7; i++) statuses.Add((await client.Send(HttpMethod.Get, "/leaderboards")).StatusCode);
        var refused = await client.Send(HttpMethod.Get, "/time");

        Assert.Equal(Enumerable.Repeat(HttpStatusCode.OK, 5).Concat(Enumerable.Repeat(HttpStatusCode.TooManyRequests, 2)), statuses);
        await refused.AssertProblem(HttpStatusCode.TooManyRequests);
        Assert.True(int.Parse(refused.Headers.GetValues("Retry-After").Single()) > 0);
    }

    [Fact]
    public async Task New_players_have_a_tighter_limit_of_their_own()
    {
        using var server = new GamesServerFactory(registrationsPerHour: 2);
        var client = server.CreateClient();

        await client.Register("Alice");
        await client.Register("Bob");
        var third = await client.Send(HttpMethod.Post, "/players", json: """{"name": "Carol"}""");
        var reading = await client.Send(HttpMethod.Get, "/leaderboards");

        await third.AssertProblem(HttpStatusCode.TooManyRequests);
        Assert.Equal(2, server.Rows("players"));
        Assert.Equal(HttpStatusCode.OK, reading.StatusCode);
    }
}
