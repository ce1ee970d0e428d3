using Sproutwerk.Leaderboards;

namespace Sproutwerk.Server;

/// <summary>Registering a player name, and telling whose a token is.</summary>
public static class PlayerEndpoints
{
    public static void MapPlayers(this WebApplication app)
    {
        app.MapPost("/players", Register).RequireRateLimiting(RateLimits.Registration);
        app.MapGet("/players/me", Me);
    }

    private static async Task<IResult> Register(HttpRequest request, ScoreKeeper keeper, ILogger<ScoreKeeper> log, CancellationToken cancel)
    {
        var (body, problem) = await JsonRequestBody.ReadObject(request, cancel);
        if (body is not { } json) return problem!;
        var name = JsonRequestBody.Text(json, "name", out problem);
        if (name == null) return problem!;
        var answer = await keeper.RegisterAsync(name);
        if (!answer.IsOk) return Problems.For(answer);
        log.LogInformation("New player {Name}", answer.Value!.Name);
        return Results.Created("/players/me", answer.Value);
    }

    private static async Task<IResult> Me(HttpRequest request, ScoreKeeper keeper)
    {
        var answer = await keeper.WhoIsAsync(BearerToken.Of(request, out _));
        return answer.IsOk ? Results.Ok(new PlayerBody(answer.Value!)) : Problems.For(answer);
    }
}
