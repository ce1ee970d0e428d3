/*
 * Sends bodies with broken Unicode, badly framed or oversized chunked bodies, and requests for
 * things that do not exist, then looks at the answer and at the server's log. The text cases go
 * through an HttpClient as exact bytes; the chunk cases go through RawHttp over a socket, because
 * HttpClient does its own framing. Both then count the rows in players and end in
 * AssertOneRefusalLineAndNoTrace, which reads the log of that case's own server.
 */
using System.Net;
using System.Text;
using Microsoft.Extensions.Logging;

namespace Sproutwerk.Server.Tests;

/// <summary>Requests no game would send: refused with a 4xx that says why, with one log line and no stack trace.</summary>
public sealed class MalformedRequestTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so the row count of 0 and the single
    /// log line are not disturbed by other cases.
    /// </summary>
    private readonly GamesServerFactory server = new();

    public void Dispose() => server.Dispose();

    public static TheoryData<string, byte[]> BadText => new()
    {
        { "lone high surrogate", Encoding.ASCII.GetBytes("""{"name":"\ud800abc"}""") },
        { "lone low surrogate", Encoding.ASCII.GetBytes("""{"name":"\udc00"}""") },
        { "high surrogate before a letter", Encoding.ASCII.GetBytes("""{"name":"\ud800\u0041"}""") },
        { "bytes that are not UTF-8", [.. Encoding.ASCII.GetBytes("""{"name":"Al"""), 0xFF, 0xFE, .. Encoding.ASCII.GetBytes("""ice"}""")] },
        { "a cut UTF-8 sequence", [.. Encoding.ASCII.GetBytes("""{"name":"Al"""), 0xC3, .. Encoding.ASCII.GetBytes("""ice"}""")] },
    };

    [Theory]
    [MemberData(nameof(BadText))]
    public async Task A_name_that_is_not_valid_unicode_is_a_400_with_one_log_line(string what, byte[] body)
    {
        var content = new ByteArrayContent(body);
        // ByteArrayContent sets no content type itself, and the 400 has to come from the text, not
        // from the type of the body.
        content.Headers.ContentType = new System.Net.Http.Headers.MediaTypeHeaderValue("application/json");

        var response = await server.CreateClient().PostAsync("/players", content);

        await response.AssertProblem(HttpStatusCode.BadRequest);
        Assert.Equal(0, server.Rows("players"));
        AssertOneRefusalLineAndNoTrace(what);
    }

    /// <summary>
    /// Chunk sizes are hexadecimal, so "64" announces 100 bytes. In the third case the size 2
    /// covers only the first two characters, and the "na" after them stands where a line break must
    /// be. In the last case the 5,000 characters are a chunk extension, so the size line itself
    /// grows too long before any data comes.
    /// </summary>
    public static TheoryData<string, string, HttpStatusCode> BadChunks => new()
    {
        // 1,100 bytes in chunks of 100: over the 1 KB limit without a Content-Length to refuse it by.
        { "over the limit", string.Concat(Enumerable.Repeat("64\r\n" + new string(' ', 100) + "\r\n", 11)) + "0\r\n\r\n", HttpStatusCode.RequestEntityTooLarge },
        { "a size that is not hexadecimal", "zz\r\n{}\r\n0\r\n\r\n", HttpStatusCode.BadRequest },
        { "a chunk longer than its size", "2\r\n{\"name\": \"Alice\"}\r\n0\r\n\r\n", HttpStatusCode.BadRequest },
        { "a size line longer than the limit", "5;" + new string('x', 5000) + "\r\n", HttpStatusCode.RequestEntityTooLarge },
    };

    [Theory]
    [MemberData(nameof(BadChunks))]
    public async Task A_chunked_body_over_the_limit_or_badly_framed_is_a_4xx_with_problem_details(string what, string chunks, HttpStatusCode expected)
    {
        var address = server.StartOnLoopback();

        // The head needs two blank lines here: the line break before the closing quotes is not
        // part of a raw string, so only one empty line remains to end the headers.
        var answer = await RawHttp.Send(address, $"""
            POST /players HTTP/1.1
            Host: {address.Authority}
            Content-Type: application/json
            Transfer-Encoding: chunked


            """, Encoding.ASCII.GetBytes(chunks));

        Assert.Equal((int)expected, answer.Status);
        Assert.Contains("application/problem+json", answer.Head);
        Assert.Contains("nosniff", answer.Head);
        Assert.Equal(0, server.Rows("players"));
        AssertOneRefusalLineAndNoTrace(what);
    }

    [Fact]
    public async Task Every_answer_says_nosniff_and_a_refusal_does_not_repeat_the_board_id_it_was_sent()
    {
        var client = server.CreateClient();
        var token = await client.Register("Alice");
        // Escaping turns the slash of the closing tag into %2F, so the id stays one path segment.
        var id = Uri.EscapeDataString("<script>alert(1)</script>" + new string('x', 2000));

        var answers = new[]
        {
            await client.Send(HttpMethod.Get, "/time"),
            await client.Send(HttpMethod.Get, "/leaderboards/" + id),
            await client.PostScore(token, id, 5),
            await client.Send(HttpMethod.Get, "/no/such/thing"),
        };

        Assert.All(answers, answer => Assert.Equal("nosniff", answer.Headers.GetValues("X-Content-Type-Options").Single()));
        // The slice takes answers 1 and 2, the two that were sent the id. Reordering the array
        // above changes what is checked here.
        foreach (var refusal in answers[1..3])
        {
            await refusal.AssertProblem(HttpStatusCode.NotFound);
            var text = await refusal.Content.ReadAsStringAsync();
            Assert.DoesNotContain("script", text);
            Assert.DoesNotContain("xxx", text);
            Assert.Contains("coin-taps", text);
        }
    }

    private void AssertOneRefusalLineAndNoTrace(string what)
    {
        var lines = server.Log.ToArray();
        Assert.All(lines, line => Assert.Null(line.Exception));
        Assert.All(lines, line => Assert.DoesNotContain("   at ", line.Message));
        // Counts by hand instead of using Assert.Single so that a failure prints the case and the
        // logged messages. Lines below Information do not count.
        Assert.True(lines.Count(line => line.Category.EndsWith("Refusals", StringComparison.Ordinal) && line.Level >= LogLevel.Information) == 1,
            what + ": " + string.Join(" / ", lines.Select(line => line.Message)));
    }
}
