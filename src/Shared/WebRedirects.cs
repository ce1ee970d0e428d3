using System.Net;

namespace Sproutwerk.Web;

/// <summary>
/// How the game's web clients (the time service's GET and the games server's client) follow a redirect: only to a
/// web address, http or https (from https only to https), at most <see cref="MaxRedirects"/> times. Any other
/// redirect (to a file:// address, say) fails the request, as an error answer does. The network's own following
/// tries such an address and fails with an error that no caller of a web request expects. The same file is built
/// into the game and into the games server's library, so both clients are made one way.
/// </summary>
internal sealed class WebRedirects : DelegatingHandler
{
    public const int MaxRedirects = 10;

    private WebRedirects(HttpMessageHandler network) : base(network) { }

    /// <summary>The handler for a new client: the network's, with its own redirect following off, under this one.</summary>
    public static HttpMessageHandler Handler() => new WebRedirects(new SocketsHttpHandler { AllowAutoRedirect = false });

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        for (var followed = 0; ; followed++)
        {
            var response = await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
            if (!IsRedirect(response.StatusCode) || response.Headers.Location is not { } location) return response;
            response.Dispose();
            var from = request.RequestUri!;
            if (!Uri.TryCreate(from, location, out var to)) throw new HttpRequestException("it redirected to an address that cannot be read");
            if (to.Scheme != Uri.UriSchemeHttp && to.Scheme != Uri.UriSchemeHttps) throw new HttpRequestException($"it redirected to {to.Scheme}:, not to a web address");
            if (from.Scheme == Uri.UriSchemeHttps && to.Scheme != Uri.UriSchemeHttps) throw new HttpRequestException("it redirected from https to plain http");
            if (followed == MaxRedirects) throw new HttpRequestException($"it redirected more than {MaxRedirects} times");
            Redirect(request, to, response.StatusCode);
        }
    }

    private static bool IsRedirect(HttpStatusCode status) => status is HttpStatusCode.MultipleChoices or HttpStatusCode.MovedPermanently
        or HttpStatusCode.Found or HttpStatusCode.SeeOther or HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect;

    /// <summary>
    /// The request again, to the new address, as browsers send it: a "see other" (and a moved POST) becomes a GET
    /// without a body, and the sign-in token is never sent on to another address.
    /// </summary>
    private static void Redirect(HttpRequestMessage request, Uri to, HttpStatusCode status)
    {
        request.RequestUri = to;
        request.Headers.Authorization = null;
        var becomesGet = (status == HttpStatusCode.SeeOther && request.Method != HttpMethod.Head)
            || ((status is HttpStatusCode.MultipleChoices or HttpStatusCode.MovedPermanently or HttpStatusCode.Found) && request.Method == HttpMethod.Post);
        if (!becomesGet) return;
        request.Method = HttpMethod.Get;
        request.Content = null;
        request.Headers.TransferEncodingChunked = false;
    }
}
