using Sproutwerk.Leaderboards;

namespace Sproutwerk.Server;

/// <summary>
/// Health for load balancers and service managers: "/health/live" answers while the process does; "/health/ready"
/// answers 200 only while the store takes a read and a write, else 503. "/health" is the ready answer, as a balancer
/// that asks it wants to know whether to send players here. All answer GET and HEAD.
/// </summary>
public static class HealthEndpoints
{
    public static void MapHealth(this WebApplication app)
    {
        string[] methods = [HttpMethods.Get, HttpMethods.Head];
        var health = app.MapGroup("").WithTags("Health");
        health.MapMethods("/health/live", methods, () => Results.Text("ok"))
            .WithSummary("\"ok\" while the process answers.").Produces<string>(contentType: "text/plain");
        foreach (var path in new[] { "/health/ready", "/health" })
        {
            health.MapMethods(path, methods, Ready)
                .WithSummary("\"ok\" while the store answers a read and takes a write.").Produces<string>(contentType: "text/plain").UsesStore();
        }
    }

    private static async Task<IResult> Ready(ScoreKeeper keeper, ILogger<ScoreKeeper> log)
    {
        try
        {
            await keeper.Store.CheckReadyAsync();
            return Results.Text("ok");
        }
        catch (StoreUnavailableException e)
        {
            log.LogWarning("Not ready: {Reason}", e.Message);
            return StoreFaults.Unavailable();
        }
    }
}
