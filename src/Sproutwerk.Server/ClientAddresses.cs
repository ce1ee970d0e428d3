using Microsoft.AspNetCore.HttpOverrides;

namespace Sproutwerk.Server;

/// <summary>
/// Who the client is behind a proxy: the address in X-Forwarded-For, believed only when the request comes from a
/// proxy named in the settings (and, hop by hop, from the named proxies before it). Without named proxies the header
/// is ignored, so nobody can choose the address the rate limit counts against.
/// </summary>
public static class ClientAddresses
{
    public static IServiceCollection AddClientAddresses(this IServiceCollection services)
    {
        services.AddOptions<ForwardedHeadersOptions>().Configure<ServerSettings>((forwarded, settings) =>
        {
            forwarded.ForwardedHeaders = ForwardedHeaders.XForwardedFor;
            // Only the proxies of the settings: not even the loopback address that is trusted out of the box.
            forwarded.KnownProxies.Clear();
            forwarded.KnownIPNetworks.Clear();
            foreach (var network in settings.KnownProxies) forwarded.KnownIPNetworks.Add(network);
            // A chain of named proxies is followed back to the first address that is not one of them.
            forwarded.ForwardLimit = null;
        });
        return services;
    }

    public static IApplicationBuilder UseClientAddresses(this IApplicationBuilder app) =>
        app.ApplicationServices.GetRequiredService<ServerSettings>().KnownProxies.Count > 0 ? app.UseForwardedHeaders() : app;
}
