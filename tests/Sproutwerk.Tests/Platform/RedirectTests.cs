/*
 * Sends two clients to a local server that answers unknown paths with a 302 to a chosen location,
 * and compares how they handle it. Redirecting builds the server, TimeFrom asks it through
 * HttpWebGet and BoardFrom through HttpLeaderboardService. The paths the tests ask first are
 * chosen to miss the two paths that really answer, so a successful result proves that the redirect
 * was followed. Bad targets must end as ordinary failures, with a reason in the time client's log.
 */
using System.Net;
using Sproutwerk.Leaderboards;

namespace Sproutwerk.Tests.Platform;

/// <summary>
/// Both web clients of the game, the time service's GET and the games server's client, against a server in this
/// process that redirects: to a web address they follow, anywhere else is a failed answer like any other.
/// </summary>
public class RedirectTests
{
    /// <summary>
    /// Bounds the blocking waits below, so a client that never answers fails the test instead of
    /// hanging it.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>Where the redirect points, and the reason the failed request gives.</summary>
    public static TheoryData<string, string> NoWebAddresses => new()
    {
        { "file:///etc/passwd", "it redirected to file:, not to a web address" },
        { @"\\server\share", "it redirected to file:, not to a web address" },
        { "ftp://127.0.0.1/time", "it redirected to ftp:, not to a web address" },
        { "gopher://127.0.0.1:70/", "it redirected to gopher:, not to a web address" },
        { "data:text/plain,17-05-2020/13:45:10", "it redirected to data:, not to a web address" },
        { "https:", "it redirected to an address that cannot be read" },
        { "http:///etc/passwd", "it answered 302 Found" },
        { "http://0.0.0.0:0/", "unspecified addresses" },
    };

    /// <summary>The address asked first redirects there; "/time" and "/leaderboards/…" answer.</summary>
    private static LocalWebServer Redirecting(string location) => new((context, _) =>
    {
        // The path is compared without its query, so "/leaderboards/balloons-caught?top=10" still
        // reaches the board's answer.
        var path = context.Request.Url!.AbsolutePath;
        if (path == "/time") return LocalWebServer.Write(context, "17-05-2020/13:45:10");
        if (path.StartsWith("/leaderboards/", StringComparison.Ordinal)) return LocalWebServer.Write(context, """{"entries":[]}""");
        context.Response.StatusCode = 302;
        // Written as a raw header so that malformed and non-web locations go out exactly as given.
        context.Response.Headers["Location"] = location;
        context.Response.Close();
        return Task.CompletedTask;
    });

    /// <summary>
    /// Returns the log with the answer, because WebAnswer.Failed does not say why the request
    /// failed.
    /// </summary>
    private static (WebAnswer Answer, MemoryLog Log) TimeFrom(Uri address)
    {
        var log = new MemoryLog();
        using var web = new HttpWebGet(log);
        var answered = new TaskCompletionSource<WebAnswer>();
        web.Get(address.AbsoluteUri, answer => answered.SetResult(answer));
        Assert.True(answered.Task.Wait(Patience), "the time service's GET answered");
        return (answered.Task.Result, log);
    }

    /// <summary>
    /// The address passed in may carry a path of its own; the tests use this to keep the board
    /// request away from "/leaderboards/" and so run into the redirect.
    /// </summary>
    private static Answer<BoardStanding> BoardFrom(Uri server)
    {
        using var client = new HttpLeaderboardService(server);
        var board = client.ReadBoardAsync("balloons-caught", 10, "token");
        Assert.True(board.Wait(Patience), "the games server's client answered");
        return board.Result;
    }

    [Theory]
    [MemberData(nameof(NoWebAddresses))]
    public void A_redirect_to_anything_but_a_web_address_is_a_failed_answer_that_says_so(string location, string reason)
    {
        using var server = Redirecting(location);

        var (answer, log) = TimeFrom(new Uri(server.Address, "start"));
        var board = BoardFrom(new Uri(server.Address, "games/"));

        // Both clients must come back with a failure value; an exception from either would end the
        // test before this point.
        Assert.Equal(WebAnswer.Failed, answer);
        // The reason is searched for within the message, since for some locations it is only part
        // of a longer text.
        Assert.Contains(log.Entries, e => e.Message.StartsWith("The request to 127.0.0.1 failed: ", StringComparison.Ordinal) && e.Message.Contains(reason));
        Assert.Equal(LeaderboardStatus.Unavailable, board.Status);
    }

    /// <summary>
    /// The second location is relative: resolved against "/start", "time" becomes "/time", the same
    /// target as the first.
    /// </summary>
    [Theory]
    [InlineData("/time")]
    [InlineData("time")]
    public void A_redirect_to_a_web_address_is_followed(string location)
    {
        using var server = Redirecting(location);

        var (answer, _) = TimeFrom(new Uri(server.Address, "start"));

        Assert.Equal(new WebAnswer("17-05-2020/13:45:10", false), answer);
    }

    [Fact]
    public void The_games_server_s_client_follows_a_redirect_to_the_server_s_new_address()
    {
        using var server = Redirecting("/leaderboards/balloons-caught?top=10");

        // The request under "old/" is redirected, so Ok can only come from the second address.
        Assert.Equal(LeaderboardStatus.Ok, BoardFrom(new Uri(server.Address, "old/")).Status);
    }

    [Fact]
    public void Redirects_without_end_fail_after_a_few()
    {
        // "/again" is not an answering path, so it redirects to itself without end.
        using var server = Redirecting("/again");

        var (answer, log) = TimeFrom(new Uri(server.Address, "again"));

        Assert.Equal(WebAnswer.Failed, answer);
        Assert.Contains(log.Entries, e => e.Message.EndsWith("it redirected more than 10 times", StringComparison.Ordinal));
        // The first request plus ten followed redirects make 11; the eleventh redirect is refused
        // without asking again.
        Assert.Equal(11, server.Requests);
    }
}
