using System.Net;
using System.Text.Json;

namespace Sproutwerk.Server.Tests;

public abstract class BoardReadingTests(string store) : IDisposable
{
    private const string Board = "money-collected";

    private readonly GamesServerFactory server = new(store);
    private HttpClient Client => field ??= server.CreateClient();

    public void Dispose() => server.Dispose();

    [SkippableFact]
    public async Task The_five_boards_are_listed_with_their_titles()
    {
        var boards = await (await Client.Send(HttpMethod.Get, "/leaderboards")).Json();

        Assert.Equal(
            ["balloons-caught:Balloons caught", "coin-taps:Coin taps", "tree-taps:Tree taps", "money-collected:Money collected", "oxygen-collected:Oxygen collected"],
            boards.EnumerateArray().Select(b => b.GetProperty("id").GetString() + ":" + b.GetProperty("title").GetString()));
    }

    [SkippableFact]
    public async Task The_top_lines_come_highest_first_with_shared_places_and_the_callers_own_rank()
    {
        // Twelve players; two pairs share a score. The last one is outside the top ten.
        long[] scores = [900, 800, 800, 700, 600, 500, 500, 400, 300, 200, 100, 50];
        var tokens = new List<string>();
        for (var i = 0; i < scores.Length; i++)
        {
            tokens.Add(await Client.Register($"Player {i:D2}"));
            await Client.PostScore(tokens[i], Board, scores[i]);
        }

        var board = await (await Client.Send(HttpMethod.Get, $"/leaderboards/{Board}?top=10", tokens[^1])).Json();

        var entries = board.GetProperty("entries").EnumerateArray().ToList();
        Assert.Equal([1, 2, 2, 4, 5, 6, 6, 8, 9, 10], entries.Select(e => e.GetProperty("rank").GetInt32()));
        Assert.Equal(scores[..10], entries.Select(e => e.GetProperty("score").GetInt64()));
        Assert.Equal("Player 01", entries[1].GetProperty("name").GetString());
        var me = board.GetProperty("me");
        Assert.Equal((12, "Player 11", 50L), (me.GetProperty("rank").GetInt32(), me.GetProperty("name").GetString(), me.GetProperty("score").GetInt64()));
    }

    [SkippableFact]
    public async Task Without_a_token_or_without_a_score_there_is_no_line_of_ones_own()
    {
        var alice = await Client.Register("Alice");
        var bob = await Client.Register("Bob");
        await Client.PostScore(alice, Board, 10);

        var anonymous = await (await Client.Send(HttpMethod.Get, $"/leaderboards/{Board}")).Json();
        var bobs = await (await Client.Send(HttpMethod.Get, $"/leaderboards/{Board}", bob)).Json();

        Assert.Equal(JsonValueKind.Null, anonymous.GetProperty("me").ValueKind);
        Assert.Equal(JsonValueKind.Null, bobs.GetProperty("me").ValueKind);
        Assert.Single(bobs.GetProperty("entries").EnumerateArray());
    }

    [SkippableTheory]
    [InlineData("?top=0")]
    [InlineData("?top=101")]
    [InlineData("?top=-3")]
    [InlineData("?top=ten")]
    [InlineData("?top=1&top=2")]
    public async Task A_bad_number_of_lines_is_refused(string query)
    {
        var response = await Client.Send(HttpMethod.Get, $"/leaderboards/{Board}{query}");

        await response.AssertProblem(HttpStatusCode.BadRequest);
    }

    [SkippableFact]
    public async Task Reading_with_a_wrong_token_is_refused_rather_than_shown_anonymously()
    {
        var response = await Client.Send(HttpMethod.Get, $"/leaderboards/{Board}", "AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA");

        await response.AssertProblem(HttpStatusCode.Unauthorized);
    }
}
