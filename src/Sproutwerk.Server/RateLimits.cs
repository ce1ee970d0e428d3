using System.Globalization;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;

namespace Sproutwerk.Server;

/// <summary>
/// How much one client address may ask: so many requests a minute in all, and fewer new players an hour. A client
/// over the limit gets 429 with the seconds to wait.
/// </summary>
public static class RateLimits
{
    public const string Registration = "registration";

    public static IServiceCollection AddRateLimits(this IServiceCollection services)
    {
        services.AddRateLimiter(_ => { });
        services.AddOptions<RateLimiterOptions>().Configure<ServerSettings>((limiter, settings) =>
        {
            limiter.GlobalLimiter = PartitionedRateLimiter.Create<HttpContext, string>(context =>
                Window(ClientOf(context), settings.RequestsPerMinute, TimeSpan.FromMinutes(1)));
            limiter.AddPolicy(Registration, context => Window(ClientOf(context), settings.RegistrationsPerHour, TimeSpan.FromHours(1)));
            limiter.OnRejected = Refuse;
        });
        return services;
    }

    private static RateLimitPartition<string> Window(string client, int permits, TimeSpan window) =>
        RateLimitPartition.GetFixedWindowLimiter(client, _ => new FixedWindowRateLimiterOptions { PermitLimit = permits, Window = window, QueueLimit = 0 });

    private static string ClientOf(HttpContext context) => context.Connection.RemoteIpAddress?.ToString() ?? "unknown";

    private static async ValueTask Refuse(OnRejectedContext rejected, CancellationToken cancel)
    {
        var response = rejected.HttpContext.Response;
        var wait = rejected.Lease.TryGetMetadata(MetadataName.RetryAfter, out var retryAfter) ? (int)Math.Ceiling(retryAfter.TotalSeconds) : 60;
        response.StatusCode = StatusCodes.Status429TooManyRequests;
        response.Headers.RetryAfter = wait.ToString(CultureInfo.InvariantCulture);
        var problem = Results.Problem($"Too many requests from your address; try again in {wait} s.", statusCode: StatusCodes.Status429TooManyRequests, title: "Too many requests");
        await problem.ExecuteAsync(rejected.HttpContext);
    }
}
