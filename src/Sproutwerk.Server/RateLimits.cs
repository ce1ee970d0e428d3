using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;

namespace Sproutwerk.Server;

/// <summary>
/// How much one client may ask: so many requests a minute in all, and fewer new players an hour. A client is its
/// address, or its /64 network for IPv6, as one household or one server is given a whole /64. A client over the
/// limit gets 429 with the seconds left until it may ask again.
/// </summary>
public static class RateLimits
{
    public const string Registration = "registration";

    public static IServiceCollection AddRateLimits(this IServiceCollection services)
    {
        services.AddRateLimiter(_ => { });
        services.AddOptions<RateLimiterOptions>().Configure<ServerSettings, TimeProvider>((limiter, settings, time) =>
        {
            limiter.GlobalLimiter = PartitionedRateLimiter.Create<HttpContext, string>(context =>
                Window(ClientOf(context), settings.RequestsPerMinute, TimeSpan.FromMinutes(1), time));
            limiter.AddPolicy(Registration, context => Window(ClientOf(context), settings.RegistrationsPerHour, TimeSpan.FromHours(1), time));
            limiter.OnRejected = Refuse;
        });
        return services;
    }

    /// <summary>Whose allowance a request counts against: the IPv4 address, or the IPv6 address's /64 network.</summary>
    public static string ClientOf(IPAddress? address)
    {
        if (address == null) return "unknown";
        if (address.IsIPv4MappedToIPv6) address = address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6) return address.ToString();
        var bytes = address.GetAddressBytes();
        Array.Clear(bytes, 8, 8);
        return new IPAddress(bytes) + "/64";
    }

    private static string ClientOf(HttpContext context) => ClientOf(context.Connection.RemoteIpAddress);

    private static RateLimitPartition<string> Window(string client, int permits, TimeSpan window, TimeProvider time) =>
        RateLimitPartition.Get(client, _ => new ClientWindowLimiter(permits, window, time));

    private static async ValueTask Refuse(OnRejectedContext rejected, CancellationToken cancel)
    {
        var response = rejected.HttpContext.Response;
        var wait = rejected.Lease.TryGetMetadata(MetadataName.RetryAfter, out var retryAfter) ? Math.Max(1, (int)Math.Ceiling(retryAfter.TotalSeconds)) : 60;
        response.StatusCode = StatusCodes.Status429TooManyRequests;
        response.Headers.RetryAfter = wait.ToString(CultureInfo.InvariantCulture);
        var problem = Results.Problem($"Too many requests from your address; try again in {wait} s.", statusCode: StatusCodes.Status429TooManyRequests, title: "Too many requests");
        await problem.ExecuteAsync(rejected.HttpContext);
    }
}
