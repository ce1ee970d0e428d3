/*
 * Posts scores over HTTP and checks what is answered, what the board shows and how many rows are
 * stored. The class runs only through its subclasses, which choose the database, so both must
 * store and compare scores alike. Each case has its own server and registers its own player first,
 * because posting needs a token.
 */
using System.Net;

namespace Sproutwerk.Server.Tests;

public abstract class ScorePostingTests(string store) : IDisposable
{
    private const string Board = "coin-taps";

    private readonly GamesServerFactory server = new(store);
    private HttpClient Client => field ??= server.CreateClient();

    public void Dispose() => server.Dispose();

    [SkippableFact]
    public async Task The_best_score_of_a_player_counts()
    {
        var token = await Client.Register("Alice");
        var bests = new List<long>();
        // The answer carries the best score so far, not the one just sent: after 50 the 20 still
        // gives 50, and after 70 the 0 gives 70. Five posts leave one row, so a score is updated
        // in place.
        foreach (var score in new long[] { 50, 20, 70, 70, 0 })
        {
            var response = await Client.PostScore(token, Board, score);
            Assert.Equal(HttpStatusCode.OK, response.StatusCode);
            bests.Add((await response.Json()).GetProperty("best").GetInt64());
        }

        Assert.Equal([50, 50, 70, 70, 70], bests);
        Assert.Equal(1, server.Rows("scores"));
    }

    /// <summary>
    /// 2,147,483,653 is 2^31 + 5 and would turn negative in a 32-bit column. The maximum would be
    /// rounded if it passed through a double.
    /// </summary>
    [SkippableTheory]
    [InlineData(2_147_483_653L)]
    [InlineData(4_611_686_018_427_387_904L)]
    [InlineData(long.MaxValue)]
    public async Task A_score_above_two_to_the_31_is_kept_whole(long score)
    {
        var token = await Client.Register("Alice");

        var posted = await Client.PostScore(token, Board, score);
        var board = await (await Client.Send(HttpMethod.Get, $"/leaderboards/{Board}", token)).Json();

        Assert.Equal(score, (await posted.Json()).GetProperty("best").GetInt64());
        Assert.Equal(score, board.GetProperty("entries")[0].GetProperty("score").GetInt64());
        Assert.Equal(score, board.GetProperty("me").GetProperty("score").GetInt64());
    }

    /// <summary>
    /// 9223372036854775808 is one more than long.MaxValue. 1e3 is refused too, although its value
    /// is whole.
    /// </summary>
    [SkippableTheory]
    [InlineData("""{"score": -1}""")]
    [InlineData("""{"score": 1.5}""")]
    [InlineData("""{"score": 1e3}""")]
    [InlineData("""{"score": "12"}""")]
    [InlineData("""{"score": 9223372036854775808}""")]
    [InlineData("""{"score": null}""")]
    [InlineData("""{}""")]
    [InlineData("""12""")]
    [InlineData("""{"score": 12""")]
    public async Task A_negative_or_malformed_score_is_refused_and_nothing_is_stored(string body)
    {
        var token = await Client.Register("Alice");

        var response = await Client.Send(HttpMethod.Put, $"/leaderboards/{Board}/score", token, body);

        await response.AssertProblem(HttpStatusCode.BadRequest);
        Assert.Equal(0, server.Rows("scores"));
    }

    [SkippableFact]
    public async Task Posting_needs_a_valid_token()
    {
        await Client.Register("Alice");

        var without = await Client.Send(HttpMethod.Put, $"/leaderboards/{Board}/score", json: """{"score": 5}""");
        var wrong = await Client.PostScore("AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA", Board, 5);

        await without.AssertProblem(HttpStatusCode.Unauthorized);
        await wrong.AssertProblem(HttpStatusCode.Unauthorized);
        Assert.Equal(0, server.Rows("scores"));
    }

    [SkippableFact]
    public async Task An_unknown_board_is_404()
    {
        var token = await Client.Register("Alice");

        // The token is valid, so the 404 can only be about the board.
        var posted = await Client.PostScore(token, "diamonds", 5);
        var read = await Client.Send(HttpMethod.Get, "/leaderboards/diamonds");

        await posted.AssertProblem(HttpStatusCode.NotFound);
        await read.AssertProblem(HttpStatusCode.NotFound);
    }
}
