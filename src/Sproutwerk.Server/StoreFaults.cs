using System.Globalization;
using Microsoft.AspNetCore.Diagnostics;
using Sproutwerk.Leaderboards;

namespace Sproutwerk.Server;

/// <summary>
/// A store that cannot be used (a full disk, files that cannot be written or are damaged, a database server that is
/// down) is the server's trouble, not the client's: 503 with Retry-After and problem details, and one line in the
/// log, never a stack trace per request.
/// </summary>
public sealed class StoreFaults(ILogger<StoreFaults> log) : IExceptionHandler
{
    public const int RetryAfterSeconds = 10;

    public async ValueTask<bool> TryHandleAsync(HttpContext context, Exception exception, CancellationToken cancel)
    {
        if (exception is not StoreUnavailableException unavailable) return false;
        log.LogError("{Method} {Path} answered 503: {Reason}", context.Request.Method, context.Request.Path, unavailable.Message);
        await Unavailable().ExecuteAsync(context);
        return true;
    }

    /// <summary>The answer while the store cannot be used.</summary>
    public static IResult Unavailable() => new RetryLater(Results.Problem(
        $"The games service cannot reach its store right now; try again in {RetryAfterSeconds} s.",
        statusCode: StatusCodes.Status503ServiceUnavailable, title: "The games service is unavailable"));

    private sealed class RetryLater(IResult problem) : IResult
    {
        public Task ExecuteAsync(HttpContext context)
        {
            context.Response.Headers.RetryAfter = RetryAfterSeconds.ToString(CultureInfo.InvariantCulture);
            return problem.ExecuteAsync(context);
        }
    }
}
