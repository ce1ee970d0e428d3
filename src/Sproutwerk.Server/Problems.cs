using Sproutwerk.Leaderboards;

namespace Sproutwerk.Server;

/// <summary>The server's refusals, each a problem-details answer with a status and a sentence saying why.</summary>
public static class Problems
{
    public static IResult BadRequest(string detail) => Results.Problem(detail, statusCode: StatusCodes.Status400BadRequest, title: "The request cannot be used");

    public static IResult Unauthorized() =>
        Results.Problem("Send the token you got at registration as 'Authorization: Bearer TOKEN'.", statusCode: StatusCodes.Status401Unauthorized, title: "Not signed in");

    public static IResult TooLarge(int limit) =>
        Results.Problem($"A request body holds at most {limit} bytes.", statusCode: StatusCodes.Status413PayloadTooLarge, title: "The body is too large");

    public static IResult NotJson() =>
        Results.Problem("Send the body as JSON with 'Content-Type: application/json'.", statusCode: StatusCodes.Status415UnsupportedMediaType, title: "The body is not JSON");

    /// <summary>The answer for a refusal of the score keeper.</summary>
    public static IResult For<T>(Answer<T> refused) => refused.Status switch
    {
        LeaderboardStatus.NotSignedIn => Unauthorized(),
        LeaderboardStatus.NameTaken => Results.Problem(refused.Message, statusCode: StatusCodes.Status409Conflict, title: "The name is taken"),
        LeaderboardStatus.UnknownBoard => Results.Problem(refused.Message, statusCode: StatusCodes.Status404NotFound, title: "No such leaderboard"),
        LeaderboardStatus.InvalidName or LeaderboardStatus.InvalidScore or LeaderboardStatus.InvalidTop => BadRequest(refused.Message),
        _ => Results.Problem(refused.Message, statusCode: StatusCodes.Status503ServiceUnavailable, title: "The games service is unavailable"),
    };
}
