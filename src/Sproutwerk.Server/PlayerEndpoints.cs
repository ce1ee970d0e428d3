using Sproutwerk.Leaderboards;

namespace Sproutwerk.Server;

/// <summary>Registering a player name, telling whose a token is, and replacing a token that may have leaked.</summary>
public static class PlayerEndpoints
{
    public static void MapPlayers(this WebApplication root)
    {
        var app = root.MapGroup("").WithTags("Players");
        app.MapPost("/players", Register).RequireRateLimiting(RateLimits.Registration)
            .WithSummary("Registers a player name; the answer holds the player's token, shown this once.")
            .TakesJson<PlayerBody>().Produces<Registration>(StatusCodes.Status201Created).ProducesProblem(StatusCodes.Status409Conflict).UsesStore();
        app.MapGet("/players/me", Me)
            .WithSummary("The name of the token's player.").NeedsToken().Produces<PlayerBody>().UsesStore();
        app.MapPost("/players/me/token", ReplaceToken)
            .WithSummary("Gives the player a new token; the one sent stops working.").NeedsToken().Produces<Registration>().UsesStore();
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

    private static async Task<IResult> ReplaceToken(HttpRequest request, ScoreKeeper keeper, ILogger<ScoreKeeper> log)
    {
        var answer = await keeper.ReplaceTokenAsync(BearerToken.Of(request, out _));
        if (!answer.IsOk) return Problems.For(answer);
        log.LogInformation("New token for {Name}", answer.Value!.Name);
        return Results.Ok(answer.Value);
    }

    private static async Task<IResult> Me(HttpRequest request, ScoreKeeper keeper)
    {
        var answer = await keeper.WhoIsAsync(BearerToken.Of(request, out _));
        return answer.IsOk ? Results.Ok(new PlayerBody(answer.Value!)) : Problems.For(answer);
    }
}
