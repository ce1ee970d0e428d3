using System.Globalization;
using Microsoft.OpenApi;
using Sproutwerk.Leaderboards;

namespace Sproutwerk.Server;

/// <summary>The five boards: the list, posting a score, and reading a board's top lines with the caller's own.</summary>
public static class LeaderboardEndpoints
{
    public static void MapLeaderboards(this WebApplication root)
    {
        var app = root.MapGroup("").WithTags("Leaderboards");
        app.MapGet("/leaderboards", () => Results.Ok(Boards.All))
            .WithSummary("The five boards, with their ids and titles.").Produces<IReadOnlyList<Board>>();
        app.MapPut("/leaderboards/{id}/score", PostScore)
            .WithSummary("Posts a score (a whole number, 0 or more); the answer is the player's best on the board.")
            .NeedsToken().TakesJson<ScoreBody>().Produces<BestBody>().ProducesProblem(StatusCodes.Status404NotFound).UsesStore();
        app.MapGet("/leaderboards/{id}", Read)
            .WithSummary("A board's top lines, and with a token the player's own line.")
            .WithDescription("'top' is the number of lines, 1 to 100 (default 10). A token is optional; a wrong one is refused.")
            .Produces<StandingBody>().ProducesProblem(StatusCodes.Status400BadRequest).ProducesProblem(StatusCodes.Status401Unauthorized)
            .ProducesProblem(StatusCodes.Status404NotFound).UsesStore().AddOpenApiOperationTransformer((operation, _, _) =>
            {
                operation.Parameters ??= [];
                operation.Parameters.Add(new OpenApiParameter
                {
                    Name = "top",
                    In = ParameterLocation.Query,
                    Description = $"How many lines to show, 1 to {ScoreKeeper.MaxTop}.",
                    Schema = new OpenApiSchema { Type = JsonSchemaType.Integer, Minimum = "1", Maximum = ScoreKeeper.MaxTop.ToString(CultureInfo.InvariantCulture) },
                });
                return Task.CompletedTask;
            });
    }

    private static async Task<IResult> PostScore(string id, HttpRequest request, ScoreKeeper keeper, CancellationToken cancel)
    {
        var token = BearerToken.Of(request, out _);
        var player = await keeper.WhoIsAsync(token);
        if (!player.IsOk) return Problems.For(player);
        if (Boards.Find(id) == null) return Problems.For(Answer<long>.Refused(LeaderboardStatus.UnknownBoard, Boards.UnknownMessage));
        var (body, problem) = await JsonRequestBody.ReadObject(request, cancel);
        if (body is not { } json) return problem!;
        var score = JsonRequestBody.WholeNumber(json, "score", out problem);
        if (score == null) return problem!;
        var answer = await keeper.PostScoreAsync(token, id, score.Value);
        return answer.IsOk ? Results.Ok(new BestBody(answer.Value)) : Problems.For(answer);
    }

    private static async Task<IResult> Read(string id, HttpRequest request, ScoreKeeper keeper)
    {
        var token = BearerToken.Of(request, out var sent);
        if (sent && !(await keeper.WhoIsAsync(token)).IsOk) return Problems.Unauthorized();
        var top = ScoreKeeper.DefaultTop;
        if (request.Query.TryGetValue("top", out var given) &&
            (given.Count != 1 || !int.TryParse(given[0], NumberStyles.None, CultureInfo.InvariantCulture, out top)))
            return Problems.BadRequest($"'top' is the number of lines to show, 1 to {ScoreKeeper.MaxTop}.");
        var answer = await keeper.ReadBoardAsync(id, top, token);
        return answer.IsOk ? Results.Ok(new StandingBody(answer.Value!.Entries, answer.Value.Me)) : Problems.For(answer);
    }
}
