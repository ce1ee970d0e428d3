namespace Sproutwerk.Server;

/// <summary>
/// One log line for every request the server refuses (4xx): what was asked, the answer and the client. Never the
/// body, the token or a stack trace. Rate-limit refusals are only logged at debug level: a flood of them is exactly
/// what the limit is for, and a line for each would flood the log instead.
/// </summary>
public static class RefusalLog
{
    public static IApplicationBuilder UseRefusalLog(this IApplicationBuilder app)
    {
        var log = app.ApplicationServices.GetRequiredService<ILoggerFactory>().CreateLogger("Sproutwerk.Server.Refusals");
        return app.Use(async (context, next) =>
        {
            await next(context);
            var status = context.Response.StatusCode;
            if (status is < 400 or > 499) return;
            var level = status == StatusCodes.Status429TooManyRequests ? LogLevel.Debug : LogLevel.Information;
            if (!log.IsEnabled(level)) return;
            // The path as it was sent, percent-escaped, so nothing a client puts there can start a line of its own.
            log.Log(level, "Refused {Method} {Path} with {Status} for {Client}",
                context.Request.Method.Length <= 16 ? context.Request.Method : "(long method)",
                Shortened(context.Request.Path.ToUriComponent()), status, context.Connection.RemoteIpAddress?.ToString() ?? "an unknown address");
        });
    }

    private static string Shortened(string path) => path.Length <= 200 ? path : path[..200] + "…";
}
