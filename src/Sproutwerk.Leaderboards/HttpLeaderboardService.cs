/*
 * Carries out the leaderboard calls as HTTP requests with JSON bodies. Each public call builds a
 * path relative to the server address and hands it to Send, which adds the token and body, reads
 * the reply and turns status codes and the expected failures into an Answer. The calls then unwrap
 * the wire types into what the interface promises. One HttpClient, set up in the constructor,
 * serves all calls until Dispose.
 */
using System.Globalization;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Sproutwerk.Leaderboards;

/// <summary>
/// The games service on a games server, over its HTTP interface. A refusal comes back as the server's status with
/// its explanation; a server that is down, slow, answers nonsense or redirects anywhere but to a web address comes
/// back as <see cref="LeaderboardStatus.Unavailable"/>.
/// </summary>
public sealed class HttpLeaderboardService : ILeaderboardService, IDisposable
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(15);

    private readonly HttpClient client;

    /// <summary>A client of the server at this http or https address.</summary>
    public HttpLeaderboardService(Uri server, HttpMessageHandler? handler = null)
    {
        if (!IsServerAddress(server)) throw new ArgumentException($"Not an http or https address: '{server}'", nameof(server));
        var withSlash = server.AbsoluteUri.EndsWith('/') ? server : new Uri(server.AbsoluteUri + "/");
        // A handler passed in stays the caller's to dispose; the default one is disposed with the
        // client.
        client = handler == null ? new HttpClient(Web.WebRedirects.Handler()) : new HttpClient(handler, disposeHandler: false);
        client.BaseAddress = withSlash;
        client.Timeout = Timeout;
        // Replies are buffered up to 1,048,576 bytes; a longer one makes SendAsync throw
        // HttpRequestException, which Send answers as Unavailable.
        client.MaxResponseContentBufferSize = 1 << 20;
    }

    public Uri Server => client.BaseAddress!;

    /// <summary>
    /// IsAbsoluteUri must come first, since Scheme throws on a relative address.
    /// </summary>
    public static bool IsServerAddress(Uri address) =>
        address.IsAbsoluteUri && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps);

    public Task<Answer<Registration>> RegisterAsync(string name, CancellationToken cancel = default) =>
        Send(HttpMethod.Post, "players", null, new PlayerBody(name), WireJson.Default.Registration, cancel, LeaderboardStatus.InvalidName);

    public async Task<Answer<string>> WhoIsAsync(string token, CancellationToken cancel = default)
    {
        var answer = await Send(HttpMethod.Get, "players/me", token, null, WireJson.Default.PlayerBody, cancel).ConfigureAwait(false);
        return answer.IsOk ? Answer<string>.Ok(answer.Value!.Name) : Answer<string>.Refused(answer.Status, answer.Message);
    }

    public async Task<Answer<long>> PostScoreAsync(string token, string boardId, long score, CancellationToken cancel = default)
    {
        // Escaping keeps the id a single path segment: "a/b" is sent as "a%2Fb".
        var answer = await Send(HttpMethod.Put, $"leaderboards/{Uri.EscapeDataString(boardId)}/score", token, new ScoreBody(score), WireJson.Default.BestBody, cancel,
            LeaderboardStatus.InvalidScore).ConfigureAwait(false);
        return answer.IsOk ? Answer<long>.Ok(answer.Value!.Best) : Answer<long>.Refused(answer.Status, answer.Message);
    }

    public async Task<Answer<BoardStanding>> ReadBoardAsync(string boardId, int top, string? token, CancellationToken cancel = default)
    {
        var path = $"leaderboards/{Uri.EscapeDataString(boardId)}?top={top.ToString(CultureInfo.InvariantCulture)}";
        var answer = await Send(HttpMethod.Get, path, token, null, WireJson.Default.StandingBody, cancel, LeaderboardStatus.InvalidTop).ConfigureAwait(false);
        if (!answer.IsOk) return Answer<BoardStanding>.Refused(answer.Status, answer.Message);
        // JSON that lacks the entries still deserializes, so the null is caught here before it can
        // reach a BoardStanding. The id in the result is the one asked for, not one read from the
        // reply.
        return answer.Value!.Entries == null
            ? Answer<BoardStanding>.Refused(LeaderboardStatus.Unavailable, "The server's board had no entries.")
            : Answer<BoardStanding>.Ok(new BoardStanding(boardId, answer.Value.Entries, answer.Value.Me));
    }

    public void Dispose() => client.Dispose();

    /// <summary>
    /// The same status 400 means something different for each request, so the caller passes its
    /// meaning: InvalidName when registering, InvalidScore when posting. A call that passes none,
    /// such as WhoIsAsync, gets Unavailable.
    /// </summary>
    private async Task<Answer<T>> Send<T>(HttpMethod method, string path, string? token, object? body, JsonTypeInfo<T> answer, CancellationToken cancel,
        LeaderboardStatus badRequestMeans = LeaderboardStatus.Unavailable) where T : class
    {
        using var request = new HttpRequestMessage(method, path);
        if (token != null) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        // The body is typed as object, so its JSON metadata is looked up by runtime type; a new
        // kind of body must be known to WireJson too.
        if (body != null) request.Content = JsonContent.Create(body, WireJson.Default.GetTypeInfo(body.GetType())!);
        try
        {
            using var response = await client.SendAsync(request, cancel).ConfigureAwait(false);
            if (response.IsSuccessStatusCode)
            {
                // The JSON literal null deserializes to null without an exception, hence the check
                // below.
                var value = await response.Content.ReadFromJsonAsync(answer, cancel).ConfigureAwait(false);
                return value == null ? Unavailable<T>("The server answered with an empty body.") : Answer<T>.Ok(value);
            }
            // A 404 means an unknown board only under "leaderboards/"; for "players/me" it falls
            // through to Unavailable.
            var status = response.StatusCode switch
            {
                HttpStatusCode.Conflict => LeaderboardStatus.NameTaken,
                HttpStatusCode.Unauthorized => LeaderboardStatus.NotSignedIn,
                HttpStatusCode.NotFound when path.StartsWith("leaderboards/", StringComparison.Ordinal) => LeaderboardStatus.UnknownBoard,
                HttpStatusCode.BadRequest => badRequestMeans,
                _ => LeaderboardStatus.Unavailable,
            };
            return Answer<T>.Refused(status, await Explanation(response, cancel).ConfigureAwait(false));
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or JsonException or NotSupportedException)
        {
            // A timeout surfaces as TaskCanceledException, and so does SendAsync when the caller
            // cancels, so both come back as an answer instead of an exception.
            return Unavailable<T>($"The games server at {Server.Authority} could not be reached: {e.Message}");
        }
    }

    /// <summary>The detail of the server's problem answer, else its status line.</summary>
    private static async Task<string> Explanation(HttpResponseMessage response, CancellationToken cancel)
    {
        var fallback = $"The games server answered {(int)response.StatusCode} {response.ReasonPhrase}.";
        try
        {
            // Detail is preferred, then Title, then the status line, which also serves when the
            // body is not JSON. A TaskCanceledException passes through to the catch in Send, which
            // awaits this method inside its try.
            var problem = await response.Content.ReadFromJsonAsync(WireJson.Default.ProblemBody, cancel).ConfigureAwait(false);
            return problem?.Detail ?? problem?.Title ?? fallback;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or HttpRequestException)
        {
            return fallback;
        }
    }

    private static Answer<T> Unavailable<T>(string message) => Answer<T>.Refused(LeaderboardStatus.Unavailable, message);
}
