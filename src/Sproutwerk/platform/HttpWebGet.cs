using System.Globalization;
using System.Text;
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// A real HTTP GET: it runs in the background and answers with the body, or with an error and no body. A request
/// gets its timeout (<see cref="DefaultTimeout"/> unless told otherwise) for all of it, headers and body, and an
/// answer longer than <see cref="MaxAnswerBytes"/>, one with an error status, or a redirect to anything but a web
/// address is an error: a slow, refusing or babbling server costs the game nothing but the date.
/// </summary>
public sealed class HttpWebGet : IWebGet, IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);
    public const int MaxAnswerBytes = 4096;

    private readonly ILog log;
    private readonly TimeSpan timeout;
    private readonly object clientLock = new();
    /// <summary>The <see cref="HttpClient"/> once made; held as an object, so that code that only disposes it does not load the network's libraries.</summary>
    private IDisposable? client;
    private readonly List<Task> running = new();

    public HttpWebGet(ILog log, TimeSpan? timeout = null)
    {
        this.log = log;
        this.timeout = timeout ?? DefaultTimeout;
    }

    public void Get(string url, Action<WebAnswer> answered)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
        {
            log.Warning($"Not a web address, so not requested: '{url}'");
            answered(WebAnswer.Failed);
            return;
        }
        var request = Fetch(address, answered);
        lock (running) running.Add(request);
    }

    /// <summary>
    /// Waits for the requests made so far, each at most its timeout, so their answers reach the next frame. A headless
    /// run does this before every frame: its game time races ahead of the wall clock.
    /// </summary>
    public void AwaitRequests()
    {
        Task[] waiting;
        lock (running)
        {
            running.RemoveAll(static request => request.IsCompleted);
            waiting = running.ToArray();
        }
        if (waiting.Length > 0) Task.WaitAny([Task.WhenAll(waiting)], timeout + TimeSpan.FromSeconds(1));
    }

    public void Dispose()
    {
        lock (clientLock) client?.Dispose();
    }

    private async Task Fetch(Uri address, Action<WebAnswer> answered)
    {
        // Off the main loop from the first step: not even resolving the name may hold up a frame.
        await Task.Yield();
        WebAnswer answer;
        try
        {
            answer = new WebAnswer(await Read(address).ConfigureAwait(false), false);
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException or InvalidOperationException or ObjectDisposedException)
        {
            var reason = e is OperationCanceledException ? $"no answer within {timeout.TotalSeconds.ToString(CultureInfo.InvariantCulture)} seconds" : e.Message;
            log.Info($"The request to {address.Host} failed: {reason}");
            answer = WebAnswer.Failed;
        }
        answered(answer);
    }

    private async Task<string> Read(Uri address)
    {
        using var deadline = new CancellationTokenSource(timeout);
        using var response = await Client().GetAsync(address, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
        if (!response.IsSuccessStatusCode) throw new HttpRequestException($"it answered {(int)response.StatusCode} {LogText.OneLine(response.ReasonPhrase ?? "")}");
        if (response.Content.Headers.ContentLength > MaxAnswerBytes) throw TooLong();
        await using var body = await response.Content.ReadAsStreamAsync(deadline.Token).ConfigureAwait(false);
        var buffer = new byte[MaxAnswerBytes + 1];
        var length = 0;
        while (length < buffer.Length)
        {
            var read = await body.ReadAsync(buffer.AsMemory(length), deadline.Token).ConfigureAwait(false);
            if (read == 0) break;
            length += read;
        }
        if (length > MaxAnswerBytes) throw TooLong();
        return Encoding.UTF8.GetString(buffer, 0, length);
    }

    /// <summary>
    /// The client, made at the first request, so that a game that never asks the network never loads its libraries.
    /// Each request's own deadline covers the body too; the client's would end with the headers. It follows
    /// redirects to web addresses only.
    /// </summary>
    private HttpClient Client()
    {
        lock (clientLock) return (HttpClient)(client ??= new HttpClient(Web.WebRedirects.Handler()) { Timeout = Timeout.InfiniteTimeSpan });
    }

    private static HttpRequestException TooLong() => new($"the answer is longer than {MaxAnswerBytes} bytes");
}
