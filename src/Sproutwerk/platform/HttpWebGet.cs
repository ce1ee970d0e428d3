using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>A real HTTP GET: it runs in the background and answers with the body, or with an error and no body.</summary>
public sealed class HttpWebGet(ILog log) : IWebGet, IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(20);

    private readonly HttpClient client = new() { Timeout = Timeout };

    public void Get(string url, Action<WebAnswer> answered)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
        {
            log.Warning($"Not a web address, so not requested: '{url}'");
            answered(WebAnswer.Failed);
            return;
        }
        _ = Fetch(address, answered);
    }

    public void Dispose() => client.Dispose();

    private async Task Fetch(Uri address, Action<WebAnswer> answered)
    {
        WebAnswer answer;
        try
        {
            answer = new WebAnswer(await client.GetStringAsync(address).ConfigureAwait(false), false);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException)
        {
            log.Info($"The request to {address.Host} failed: {e.Message}");
            answer = WebAnswer.Failed;
        }
        answered(answer);
    }
}
