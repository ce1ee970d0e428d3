using System.Net;

namespace Sproutwerk.Server.Tests;

/// <summary>Health for load balancers, and a store in trouble answering 503 until it is well again.</summary>
public abstract class HealthAndStoreFaultTests(string store) : IDisposable
{
    private readonly GamesServerFactory server = new(store);

    private HttpClient Client => field ??= server.CreateClient();

    public void Dispose() => server.Dispose();

    [SkippableTheory]
    [InlineData("GET", "/health/live")]
    [InlineData("HEAD", "/health/live")]
    [InlineData("GET", "/health/ready")]
    [InlineData("HEAD", "/health/ready")]
    [InlineData("GET", "/health")]
    [InlineData("HEAD", "/health")]
    public async Task A_healthy_server_answers_200_to_every_health_question(string method, string path)
    {
        var response = await Client.Send(new HttpMethod(method), path);

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
    }

    [SkippableFact]
    public async Task A_store_that_fails_answers_503_with_retry_after_and_problem_details_and_recovers_by_itself()
    {
        var token = await Client.Register("Alice");
        server.Store.Execute("ALTER TABLE scores RENAME TO scores_away");
        server.Store.Execute("ALTER TABLE store_probe RENAME TO store_probe_away");

        var posted = await Client.PostScore(token, "coin-taps", 5);
        var read = await Client.Send(HttpMethod.Get, "/leaderboards/coin-taps");
        var ready = await Client.Send(HttpMethod.Get, "/health/ready");
        var health = await Client.Send(HttpMethod.Head, "/health");
        var live = await Client.Send(HttpMethod.Get, "/health/live");

        foreach (var refused in new[] { posted, read, ready })
        {
            await refused.AssertProblem(HttpStatusCode.ServiceUnavailable);
            Assert.Equal(TimeSpan.FromSeconds(StoreFaults.RetryAfterSeconds), refused.Headers.RetryAfter?.Delta);
        }
        Assert.Equal(HttpStatusCode.ServiceUnavailable, health.StatusCode);
        Assert.Equal(HttpStatusCode.OK, live.StatusCode);
        // One line for each refusal, never a stack trace.
        Assert.DoesNotContain(server.Log, line => line.Exception != null);
        Assert.Equal(2, server.Log.Count(line => line.Category == typeof(StoreFaults).FullName));

        server.Store.Execute("ALTER TABLE scores_away RENAME TO scores");
        server.Store.Execute("ALTER TABLE store_probe_away RENAME TO store_probe");

        Assert.Equal(HttpStatusCode.OK, (await Client.PostScore(token, "coin-taps", 5)).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await Client.Send(HttpMethod.Get, "/health/ready")).StatusCode);
        Assert.Equal(1, server.Rows("scores"));
    }
}
