/*
 * Follows a player's identity through the HTTP interface: registering a name, using the token, and
 * exchanging it for a new one. The class is abstract and runs only through subclasses, which pass
 * the name of the store, so the same behaviour is demanded of each database. Each case has a
 * server of its own, and the tests look at both the answers and the stored rows, because a refusal
 * must leave nothing behind. Keep the Skippable attributes: under a plain Fact, a skip raised in a
 * case would count as a failure.
 */
using System.Net;
using System.Text;

namespace Sproutwerk.Server.Tests;

public abstract class PlayerRegistrationTests(string store) : IDisposable
{
    private readonly GamesServerFactory server = new(store);
    /// <summary>
    /// Created on first use and then kept in the backing field, so a test's calls share one client.
    /// </summary>
    private HttpClient Client => field ??= server.CreateClient();

    public void Dispose() => server.Dispose();

    [SkippableFact]
    public async Task A_new_name_gets_a_token_that_says_who_it_is_and_is_stored_only_as_a_hash()
    {
        var response = await Client.Send(HttpMethod.Post, "/players", json: """{"name": "Alice"}""");

        Assert.Equal(HttpStatusCode.Created, response.StatusCode);
        var body = await response.Json();
        Assert.Equal("Alice", body.GetProperty("name").GetString());
        var token = body.GetProperty("token").GetString()!;
        Assert.Equal(43, token.Length);
        var me = await Client.Send(HttpMethod.Get, "/players/me", token);
        Assert.Equal(HttpStatusCode.OK, me.StatusCode);
        Assert.Equal("Alice", (await me.Json()).GetProperty("name").GetString());

        // Finding "Alice" first shows that the dump really holds the player; without that, an
        // empty dump would pass the token check too.
        var everything = server.Store.Everything();
        Assert.Contains("Alice", everything);
        Assert.DoesNotContain(token, everything);
    }

    /// <summary>
    /// "ΒΟΒ" is all Greek, so it breaks no rule about mixed scripts and is refused only because its
    /// key equals that of "Bob". The Ivan pairs run in both directions, so it does not matter which
    /// spelling came first.
    /// </summary>
    [SkippableTheory]
    [InlineData("Alice", "alice")]
    [InlineData("Bob the 2nd", "BOB THE 2ND")]
    [InlineData("Jürgen", "JÜRGEN")]
    [InlineData("Alice", "Ａｌｉｃｅ")]
    [InlineData("Alice", "ꓮꓡꓲꓚꓰ")]
    [InlineData("Bob", "ΒΟΒ")]
    [InlineData("Bob", "B0b")]
    [InlineData("Ivan", "İvan")]
    [InlineData("Ivan", "ıvan")]
    [InlineData("İvan", "Ivan")]
    public async Task A_name_taken_in_another_case_or_as_a_look_alike_is_refused_with_409(string first, string second)
    {
        await Client.Register(first);

        // With two dollar signs only double braces are filled in and single ones stay JSON. The
        // name is not escaped, so a case must not contain a quote or a backslash.
        var again = await Client.Send(HttpMethod.Post, "/players", json: $$"""{"name": "{{second}}"}""");

        await again.AssertProblem(HttpStatusCode.Conflict);
        Assert.Equal(1, server.Rows("players"));
    }

    [SkippableTheory]
    [InlineData("""{"name": "Al"}""", "application/json", HttpStatusCode.BadRequest)]
    [InlineData("""{"name": "Twenty-one characters"}""", "application/json", HttpStatusCode.BadRequest)]
    [InlineData("""{"name": " Alice"}""", "application/json", HttpStatusCode.BadRequest)]
    [InlineData("""{"name": "Robert'); DROP TABLE players;--"}""", "application/json", HttpStatusCode.BadRequest)]
    [InlineData("""{"name": "<b>Eve</b>"}""", "application/json", HttpStatusCode.BadRequest)]
    [InlineData("""{"name": 12345}""", "application/json", HttpStatusCode.BadRequest)]
    [InlineData("""{"name": "\u0410lice"}""", "application/json", HttpStatusCode.BadRequest)]
    [InlineData("""{"name": "B\u03BFb"}""", "application/json", HttpStatusCode.BadRequest)]
    [InlineData("""{"name": "\u3164\u3164\u3164"}""", "application/json", HttpStatusCode.BadRequest)]
    [InlineData("""{"name": "\uFFA0\u115F\u1160"}""", "application/json", HttpStatusCode.BadRequest)]
    [InlineData("""{"nom": "Alice"}""", "application/json", HttpStatusCode.BadRequest)]
    [InlineData("""["Alice"]""", "application/json", HttpStatusCode.BadRequest)]
    [InlineData("""{"name": "Alice" """, "application/json", HttpStatusCode.BadRequest)]
    [InlineData("", "application/json", HttpStatusCode.BadRequest)]
    [InlineData("""{"a":{"b":{"c":{"d":{"e":1}}}}}""", "application/json", HttpStatusCode.BadRequest)]
    [InlineData("name=Alice", "application/x-www-form-urlencoded", HttpStatusCode.UnsupportedMediaType)]
    public async Task A_bad_name_or_body_is_refused_clearly_and_nothing_is_stored(string body, string contentType, HttpStatusCode expected)
    {
        // The empty body is "" and not null, so Send still attaches content with its type, and the
        // 400 is for the missing JSON.
        var response = await Client.Send(HttpMethod.Post, "/players", json: body, contentType: contentType);

        await response.AssertProblem(expected);
        Assert.Equal(0, server.Rows("players"));
    }

    [SkippableFact]
    public async Task A_body_over_the_limit_is_refused_without_being_read_whole()
    {
        // 100,012 bytes in all. The name is also far over 20 characters, which alone would be a
        // 400; the 413 shows that size is judged before the name.
        var huge = "{\"name\": \"" + new string('x', 100_000) + "\"}";

        var response = await Client.Send(HttpMethod.Post, "/players", json: huge);

        await response.AssertProblem(HttpStatusCode.RequestEntityTooLarge);
        Assert.Equal(0, server.Rows("players"));
    }

    [SkippableTheory]
    [InlineData(null)]
    [InlineData("Basic dXNlcjpwYXNz")]
    [InlineData("Bearer ")]
    [InlineData("Bearer not-a-token")]
    [InlineData("Bearer AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA")]
    public async Task Without_a_valid_token_nobody_is_signed_in(string? authorization)
    {
        // Puts a real player in the store, so that the last two cases fail because their token
        // does not match and not because there are no players.
        await Client.Register("Alice");
        var request = new HttpRequestMessage(HttpMethod.Get, "/players/me");
        // The plain Add would parse the value and might reject it here; this sends it as written,
        // including "Bearer " with nothing after it.
        if (authorization != null) request.Headers.TryAddWithoutValidation("Authorization", authorization);

        var response = await Client.SendAsync(request);

        await response.AssertProblem(HttpStatusCode.Unauthorized);
    }

    [SkippableFact]
    public async Task A_replaced_token_stops_working_and_the_new_one_keeps_the_name_and_scores()
    {
        var old = await Client.Register("Alice");
        await Client.PostScore(old, "coin-taps", 42);

        // The order matters: the score is posted under the old token before this exchange, the old
        // token is tried twice after it, and the board is read with the new one. That the 42 is
        // still there shows that scores belong to the player and not to the token.
        var replaced = await Client.Send(HttpMethod.Post, "/players/me/token", old);
        var body = await replaced.Json();
        var fresh = body.GetProperty("token").GetString()!;
        var withOld = await Client.Send(HttpMethod.Get, "/players/me", old);
        var replacedAgain = await Client.Send(HttpMethod.Post, "/players/me/token", old);
        var board = await (await Client.Send(HttpMethod.Get, "/leaderboards/coin-taps", fresh)).Json();

        Assert.Equal(HttpStatusCode.OK, replaced.StatusCode);
        Assert.Equal("Alice", body.GetProperty("name").GetString());
        Assert.NotEqual(old, fresh);
        await withOld.AssertProblem(HttpStatusCode.Unauthorized);
        await replacedAgain.AssertProblem(HttpStatusCode.Unauthorized);
        Assert.Equal(42, board.GetProperty("me").GetProperty("score").GetInt64());
        // Still one row: the exchange changes the player and does not add a second one.
        Assert.Equal(1, server.Rows("players"));
    }

    [SkippableTheory]
    [InlineData(null)]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA")]
    public async Task Only_a_valid_token_can_be_replaced(string? token)
    {
        var response = await Client.Send(HttpMethod.Post, "/players/me/token", token);

        await response.AssertProblem(HttpStatusCode.Unauthorized);
    }

    /// <summary>
    /// Several requests can find the old token valid before one of them replaces it. Checking the
    /// token when the request arrives is therefore not enough; the replacement itself must succeed
    /// only while the old token is still stored. One request gets 200 and the other 11 get 401.
    /// </summary>
    [SkippableFact]
    public async Task Of_many_replacements_at_once_of_one_token_exactly_one_is_given()
    {
        var old = await Client.Register("Alice");

        var answers = await Task.WhenAll(Enumerable.Range(0, 12).Select(_ => Client.Send(HttpMethod.Post, "/players/me/token", old)));

        Assert.Single(answers, answer => answer.StatusCode == HttpStatusCode.OK);
        Assert.All(answers.Where(answer => answer.StatusCode != HttpStatusCode.OK), answer => Assert.Equal(HttpStatusCode.Unauthorized, answer.StatusCode));
    }
}
