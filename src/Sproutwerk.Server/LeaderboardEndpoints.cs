using System.Globalization;
using Sproutwerk.Leaderboards;

namespace Sproutwerk.Server;

/// <summary>The five boards: the list, posting a score, and reading a board's top lines with the caller's own.</summary>
public static class LeaderboardEndpoints
{
    public static void MapLeaderboards(this WebApplication app)
    {
        app.MapGet("/leaderboards", () => Results.Ok(Boards.All));
        app.MapPut("/leaderboards/{id}/score", PostScore);
        app.MapGet("/leaderboards/{id}", Read);
    }

    private static async Task<IResult> PostScore(string id, HttpRequest request, ScoreKeeper keeper, CancellationToken cancel)
    {
        var token = BearerToken.Of(request, out _);
        var player = keeper.WhoIs(token);
        if (!player.IsOk) return Problems.For(player);
        if (Boards.Find(id) == null) return Problems.For(Answer<long>.Refused(LeaderboardStatus.UnknownBoard, Boards.UnknownMessage));
        var (body, problem) = await JsonRequestBody.ReadObject(request, cancel);
        if (body is not { } json) return problem!;
        var score = JsonRequestBody.WholeNumber(json, "score", out problem);
        if (score == null) return problem!;
        var answer = keeper.PostScore(token, id, score.Value);
        return answer.IsOk ? Results.Ok(new BestBody(answer.Value)) : Problems.For(answer);
    }

    private static IResult Read(string id, HttpRequest request, ScoreKeeper keeper)
    {
        var token = BearerToken.Of(request, out var sent);
        if (sent && !keeper.WhoIs(token).IsOk) return Problems.Unauthorized();
        var top = ScoreKeeper.DefaultTop;
        if (request.Query.TryGetValue("top", out var given) &&
            (given.Count != 1 || !int.TryParse(given[0], NumberStyles.None, CultureInfo.InvariantCulture, out top)))
            return Problems.BadRequest($"'top' is the number of lines to show, 1 to {ScoreKeeper.MaxTop}.");
        var answer = keeper.ReadBoard(id, top, token);
        return answer.IsOk ? Results.Ok(new StandingBody(answer.Value!.Entries, answer.Value.Me)) : Problems.For(answer);
    }
}
