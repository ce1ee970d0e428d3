/*
 * Checks how many requests an address may make, what a refused client is told, and which address a
 * request is counted under. Each test starts its own server with limits small enough to reach in a
 * few calls. Where the address or the time matters, requests go through From, which sets the peer
 * address by hand, and the server's clock is moved by the test, so no test waits for a real
 * minute. Calls that ignore their answer are there to use up the allowance.
 */
using System.Net;
using Microsoft.AspNetCore.Http;

namespace Sproutwerk.Server.Tests;

public sealed class RateLimitTests
{
    [Fact]
    public async Task An_address_over_its_requests_a_minute_gets_429_with_the_time_to_wait()
    {
        using var server = new GamesServerFactory(requestsPerMinute: 5);
        var client = server.CreateClient();

        var statuses = new List<HttpStatusCode>();
        // Seven calls against a limit of 5 give five 200s and two 429s. The call to /time after
        // them is refused as well, because the allowance belongs to the address and not to the
        // path.
        for (var i = 0; i < 7; i++) statuses.Add((await client.Send(HttpMethod.Get, "/leaderboards")).StatusCode);
        var refused = await client.Send(HttpMethod.Get, "/time");

        Assert.Equal(Enumerable.Repeat(HttpStatusCode.OK, 5).Concat(Enumerable.Repeat(HttpStatusCode.TooManyRequests, 2)), statuses);
        await refused.AssertProblem(HttpStatusCode.TooManyRequests);
        Assert.True(int.Parse(refused.Headers.GetValues("Retry-After").Single()) > 0);
    }

    /// <summary>
    /// Carol is refused and not stored, but reading the boards still works: the hourly limit on
    /// registrations is counted apart from the requests per minute.
    /// </summary>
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

    /// <summary>
    /// The window starts with the first request at 0 s. At 20 s the third request is refused with
    /// 60 - 20 = 40 s to wait. At 59.5 s half a second is left, which is rounded up to 1, since 0
    /// would invite the client back too early. At 60 s the window is over and the request passes;
    /// the refused ones did not prolong it.
    /// </summary>
    [Fact]
    public async Task Retry_after_is_the_time_left_of_the_window_and_the_client_may_ask_again_after_it()
    {
        using var server = new GamesServerFactory(requestsPerMinute: 2);
        const string client = "203.0.113.9";

        await From(server, client);
        server.Clock.Advance(TimeSpan.FromSeconds(20));
        await From(server, client);
        var refused = await From(server, client);
        server.Clock.Advance(TimeSpan.FromSeconds(39.5));
        var stillRefused = await From(server, client);
        server.Clock.Advance(TimeSpan.FromSeconds(0.5));
        var again = await From(server, client);

        Assert.Equal((429, "40"), (refused.StatusCode, refused.Headers.RetryAfter.ToString()));
        Assert.Equal((429, "1"), (stillRefused.StatusCode, stillRefused.Headers.RetryAfter.ToString()));
        Assert.Equal(200, again.StatusCode);
    }

    [Fact]
    public async Task The_registration_limit_also_says_the_time_left_of_its_hour()
    {
        using var server = new GamesServerFactory(registrationsPerHour: 1);

        await From(server, "203.0.113.9", "/players", """{"name": "Alice"}""");
        server.Clock.Advance(TimeSpan.FromMinutes(10));
        var refused = await From(server, "203.0.113.9", "/players", """{"name": "Bob"}""");

        // One hour less the ten minutes gone by: 3600 - 600 = 3000 seconds.
        Assert.Equal((429, "3000"), (refused.StatusCode, refused.Headers.RetryAfter.ToString()));
    }

    public static TheoryData<string, string, bool> Neighbours => new()
    {
        { "2001:db8:1:2::1", "2001:db8:1:2:ffff:ffff:ffff:ffff", true },
        { "2001:db8:1:2::1", "2001:db8:1:3::1", false },
        { "10.0.0.1", "::ffff:10.0.0.1", true },
        { "10.0.0.1", "10.0.0.2", false },
    };

    [Theory]
    [MemberData(nameof(Neighbours))]
    public async Task IPv6_addresses_of_one_64_network_share_one_allowance(string first, string second, bool shared)
    {
        using var server = new GamesServerFactory(requestsPerMinute: 2);

        await From(server, first);
        await From(server, first);
        // The first address has used up both requests, so this one is refused only if the two
        // share a count.
        var neighbour = await From(server, second);

        Assert.Equal(shared ? 429 : 200, neighbour.StatusCode);
    }

    [Fact]
    public async Task Behind_a_named_proxy_each_forwarded_client_has_its_own_allowance_and_nobody_else_is_believed()
    {
        using var server = new GamesServerFactory(requestsPerMinute: 2, settings: ("GamesServer:KnownProxies", "10.9.0.0/16, 192.0.2.1"));
        const string proxy = "10.9.4.4";

        // Two players behind the proxy, each with an allowance of its own.
        var alice = new[] { await From(server, proxy, forwardedFor: "198.51.100.1"), await From(server, proxy, forwardedFor: "198.51.100.1") };
        // The first of Bob's two requests, through the other named proxy.
        var bob = await From(server, "192.0.2.1", forwardedFor: "198.51.100.2");
        // A stranger, or the loopback address, who says to be Bob is counted as itself.
        var stranger = new[] { await From(server, "203.0.113.5", forwardedFor: "198.51.100.2"), await From(server, "203.0.113.5", forwardedFor: "198.51.100.3") };
        var loopback = new[] { await From(server, "127.0.0.1", forwardedFor: "198.51.100.2"), await From(server, "127.0.0.1", forwardedFor: "198.51.100.4") };
        // The third request from 203.0.113.5. It names yet another client but gets 429, because
        // the two before it were counted under the peer address.
        var afterStranger = await From(server, "203.0.113.5", forwardedFor: "198.51.100.9");
        var bobAgain = await From(server, proxy, forwardedFor: "198.51.100.2");
        // A chain of named proxies is followed back to the client; a forged first hop from the client is not.
        var chain = await From(server, proxy, forwardedFor: "198.51.100.7, 192.0.2.1");
        var forgedChain = await From(server, proxy, forwardedFor: "198.51.100.1, 198.51.100.8");

        Assert.All(alice, answer => Assert.Equal(200, answer.StatusCode));
        Assert.Equal(200, bob.StatusCode);
        Assert.All(stranger.Concat(loopback), answer => Assert.Equal(200, answer.StatusCode));
        Assert.Equal(429, afterStranger.StatusCode);
        Assert.Equal(200, bobAgain.StatusCode);
        Assert.Equal(200, chain.StatusCode);
        Assert.Equal(200, forgedChain.StatusCode);
    }

    [Fact]
    public async Task Without_named_proxies_x_forwarded_for_is_ignored()
    {
        using var server = new GamesServerFactory(requestsPerMinute: 2);

        await From(server, "127.0.0.1", forwardedFor: "198.51.100.1");
        await From(server, "127.0.0.1", forwardedFor: "198.51.100.2");
        var third = await From(server, "127.0.0.1", forwardedFor: "198.51.100.3");

        Assert.Equal(429, third.StatusCode);
    }

    /// <summary>A request through the whole pipeline as if it came from this peer address.</summary>
    private static async Task<HttpResponse> From(GamesServerFactory server, string peer, string path = "/time", string? json = null, string? forwardedFor = null) =>
        (await server.Server.SendAsync(context =>
        {
            // A request handed straight to the test server has no socket to take an address from,
            // so it is set here before the pipeline runs.
            context.Connection.RemoteIpAddress = IPAddress.Parse(peer);
            context.Request.Path = path;
            if (forwardedFor != null) context.Request.Headers["X-Forwarded-For"] = forwardedFor;
            // Without a body the request stays a GET.
            if (json == null) return;
            context.Request.Method = "POST";
            context.Request.ContentType = "application/json";
            context.Request.Body = new MemoryStream(System.Text.Encoding.UTF8.GetBytes(json));
        })).Response;
}
