using Microsoft.AspNetCore.Diagnostics;

namespace Sproutwerk.Server;

/// <summary>
/// A request the server cannot even read (bad chunk framing, a body over the limit, a body cut short) that reaches the
/// exception handler is the client's fault: it gets its 4xx as problem details, and no stack trace is logged for it.
/// Everything else is a fault of the server and stays a 500 with its trace in the log.
/// </summary>
public sealed class MalformedRequests(IProblemDetailsService problems) : IExceptionHandler
{
    public async ValueTask<bool> TryHandleAsync(HttpContext context, Exception exception, CancellationToken cancel)
    {
        if (exception is not BadHttpRequestException bad) return false;
        context.Response.StatusCode = bad.StatusCode;
        return await problems.TryWriteAsync(new ProblemDetailsContext
        {
            HttpContext = context,
            Exception = exception,
            ProblemDetails =
            {
                Status = bad.StatusCode,
                Title = "The request cannot be read",
                Detail = bad.StatusCode == StatusCodes.Status413PayloadTooLarge ? $"A request body holds at most {JsonRequestBody.Limit} bytes." : bad.Message,
            },
        });
    }
}
