using System.Net;
using System.Text;

namespace Sproutwerk.Server.Tests;

public abstract class PlayerRegistrationTests(string store) : IDisposable
{
    private readonly GamesServerFactory server = new(store);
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

        var everything = server.Store.Everything();
        Assert.Contains("Alice", everything);
        Assert.DoesNotContain(token, everything);
    }

    [SkippableTheory]
    [InlineData("Alice", "alice")]
    [InlineData("Bob the 2nd", "BOB THE 2ND")]
    [InlineData("Jürgen", "JÜRGEN")]
    public async Task A_name_taken_in_another_case_is_refused_with_409(string first, string second)
    {
        await Client.Register(first);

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
    [InlineData("""{"nom": "Alice"}""", "application/json", HttpStatusCode.BadRequest)]
    [InlineData("""["Alice"]""", "application/json", HttpStatusCode.BadRequest)]
    [InlineData("""{"name": "Alice" """, "application/json", HttpStatusCode.BadRequest)]
    [InlineData("", "application/json", HttpStatusCode.BadRequest)]
    [InlineData("""{"a":{"b":{"c":{"d":{"e":1}}}}}""", "application/json", HttpStatusCode.BadRequest)]
    [InlineData("name=Alice", "application/x-www-form-urlencoded", HttpStatusCode.UnsupportedMediaType)]
    public async Task A_bad_name_or_body_is_refused_clearly_and_nothing_is_stored(string body, string contentType, HttpStatusCode expected)
    {
        var response = await Client.Send(HttpMethod.Post, "/players", json: body, contentType: contentType);

        await response.AssertProblem(expected);
        Assert.Equal(0, server.Rows("players"));
    }

    [SkippableFact]
    public async Task A_body_over_the_limit_is_refused_without_being_read_whole()
    {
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
        await Client.Register("Alice");
        var request = new HttpRequestMessage(HttpMethod.Get, "/players/me");
        if (authorization != null) request.Headers.TryAddWithoutValidation("Authorization", authorization);

        var response = await Client.SendAsync(request);

        await response.AssertProblem(HttpStatusCode.Unauthorized);
    }
}

public sealed class PlayerRegistrationOnSqliteTests() : PlayerRegistrationTests(TestStores.Sqlite);

public sealed class PlayerRegistrationOnPostgresTests() : PlayerRegistrationTests(TestStores.Postgres);
