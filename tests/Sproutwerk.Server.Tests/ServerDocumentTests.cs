/*
 * Fetches the server's OpenAPI document over HTTP and compares it with a hand-kept table of
 * endpoints and status codes. The comparison goes from the table to the document, so a status that
 * only the document has passes unless a separate check forbids it. xUnit makes a new instance for
 * a test and disposes it afterwards, which ends the server held in the field.
 */
using System.Net;
using System.Text.Json;

namespace Sproutwerk.Server.Tests;

public sealed class ServerDocumentTests : IDisposable
{
    private readonly GamesServerFactory server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task The_openapi_document_describes_every_endpoint_with_its_answers_and_refusals()
    {
        var response = await server.CreateClient().GetAsync("/openapi/v1.json");
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        var paths = (await response.Json()).GetProperty("paths");

        // The key is the method, one space and the path. The method is in lower case because
        // OpenAPI names operations so and JSON property lookup respects case.
        var described = new Dictionary<string, string[]>
        {
            ["get /time"] = ["200", "429"],
            ["post /players"] = ["201", "400", "409", "413", "415", "429", "503"],
            ["get /players/me"] = ["200", "401", "429", "503"],
            ["post /players/me/token"] = ["200", "401", "429", "503"],
            ["get /leaderboards"] = ["200", "429"],
            ["put /leaderboards/{id}/score"] = ["200", "400", "401", "404", "413", "415", "429", "503"],
            ["get /leaderboards/{id}"] = ["200", "400", "401", "404", "429", "503"],
            ["get /health/live"] = ["200", "429"],
            ["get /health/ready"] = ["200", "429", "503"],
            ["head /health"] = ["200", "429", "503"],
        };
        foreach (var (endpoint, statuses) in described)
        {
            var (method, path) = (endpoint.Split(' ')[0], endpoint.Split(' ')[1]);
            // GetProperty throws when the path or method is absent, so an undescribed endpoint
            // fails here, before the assertion that names a missing status.
            var operation = paths.GetProperty(path).GetProperty(method);
            foreach (var status in statuses) Assert.True(operation.GetProperty("responses").TryGetProperty(status, out _), $"{endpoint} has no {status}");
        }
        // Only what uses the store can answer that the store is unavailable.
        foreach (var path in new[] { "/time", "/leaderboards", "/health/live" })
            Assert.False(paths.GetProperty(path).GetProperty("get").GetProperty("responses").TryGetProperty("503", out _), $"{path} has a 503");
        var read = paths.GetProperty("/leaderboards/{id}").GetProperty("get");
        Assert.Contains(read.GetProperty("parameters").EnumerateArray(), parameter => parameter.GetProperty("name").GetString() == "top");
        var registration = paths.GetProperty("/players").GetProperty("post").GetProperty("requestBody");
        // A registration body not described as application/json already fails in GetProperty; the
        // assertion adds that the description is an object.
        Assert.Equal(JsonValueKind.Object, registration.GetProperty("content").GetProperty("application/json").ValueKind);
    }
}
