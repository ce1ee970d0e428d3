/*
 * Extension methods that the server tests use to register players, send requests and check
 * refusals. Send builds the request and PostScore goes through it; AssertProblem reads the body
 * with Json. Register and AssertProblem make assertions themselves, so a test stops at the call
 * that went wrong.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text;
using System.Text.Json;

namespace Sproutwerk.Server.Tests;

/// <summary>Plain HTTP calls to the server, as any client or tool would make them.</summary>
internal static class ServerClient
{
    /// <summary>
    /// Works only for names the server accepts: any status but 201 fails the test here, before a
    /// missing token could confuse it.
    /// </summary>
    public static async Task<string> Register(this HttpClient client, string name)
    {
        var response = await client.PostAsJsonAsync("/players", new { name });
        Assert.Equal(HttpStatusCode.Created, response.StatusCode);
        return (await response.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("token").GetString()!;
    }

    /// <summary>
    /// A null token or body is left out altogether, while an empty body is still sent with its
    /// content type.
    /// </summary>
    public static Task<HttpResponseMessage> Send(this HttpClient client, HttpMethod method, string path, string? token = null, string? json = null, string contentType = "application/json")
    {
        var request = new HttpRequestMessage(method, path);
        if (token != null) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        if (json != null) request.Content = new StringContent(json, Encoding.UTF8, contentType);
        return client.SendAsync(request);
    }

    public static Task<HttpResponseMessage> PostScore(this HttpClient client, string token, string board, long score) =>
        client.Send(HttpMethod.Put, $"/leaderboards/{board}/score", token, $"{{\"score\": {score}}}");

    public static async Task<JsonElement> Json(this HttpResponseMessage response) => await response.Content.ReadFromJsonAsync<JsonElement>();

    /// <summary>A refusal is problem details with the status and a sentence saying why.</summary>
    public static async Task AssertProblem(this HttpResponseMessage response, HttpStatusCode status)
    {
        Assert.Equal(status, response.StatusCode);
        Assert.Equal("application/problem+json", response.Content.Headers.ContentType?.MediaType);
        var problem = await response.Json();
        // The status is repeated inside the body and must match the one of the response.
        Assert.Equal((int)status, problem.GetProperty("status").GetInt32());
        Assert.False(string.IsNullOrWhiteSpace(problem.GetProperty("detail").GetString()));
    }
}
