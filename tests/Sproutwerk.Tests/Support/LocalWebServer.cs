using System.Net;
using System.Net.Sockets;

namespace Sproutwerk.Tests;

/// <summary>
/// A real HTTP server on a free port of this machine, in the test's own process: each request is handed to the
/// test's handler, which answers it (or keeps it waiting until the server stops). Stopped when disposed.
/// </summary>
internal sealed class LocalWebServer : IDisposable
{
    private readonly HttpListener listener;
    private readonly Func<HttpListenerContext, CancellationToken, Task> handle;
    private readonly CancellationTokenSource stopping = new();

    public LocalWebServer(Func<HttpListenerContext, CancellationToken, Task> handle)
    {
        this.handle = handle;
        (listener, Address) = Listen();
        _ = Serve();
    }

    /// <summary>A server that answers every request with this text.</summary>
    public static LocalWebServer Answering(string text) => new((context, _) => Write(context, text));

    public Uri Address { get; }

    /// <summary>Requests received so far.</summary>
    public int Requests { get; private set; }

    public static async Task Write(HttpListenerContext context, string text, int status = 200)
    {
        var body = System.Text.Encoding.UTF8.GetBytes(text);
        context.Response.StatusCode = status;
        context.Response.ContentType = "text/plain";
        await context.Response.OutputStream.WriteAsync(body);
        context.Response.Close();
    }

    /// <summary>
    /// Starts listening on a free port. Tests run side by side, so another test may take a port between the probe
    /// that found it free and the listener's start: then another port is tried, a bounded number of times.
    /// </summary>
    private static (HttpListener Listener, Uri Address) Listen()
    {
        for (var attempt = 1; ; attempt++)
        {
            var address = new Uri($"http://127.0.0.1:{FreePort()}/");
            var listener = new HttpListener();
            listener.Prefixes.Add(address.AbsoluteUri);
            try
            {
                listener.Start();
                return (listener, address);
            }
            catch (HttpListenerException) when (attempt < 20)
            {
                listener.Close();
            }
        }
    }

    /// <summary>A port that nothing listens on just now.</summary>
    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
        stopping.Cancel();
        listener.Close();
        stopping.Dispose();
    }

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try { context = await listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            Requests++;
            _ = Answer(context);
        }
    }

    private async Task Answer(HttpListenerContext context)
    {
        try { await handle(context, stopping.Token); }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or OperationCanceledException or IOException) { /* the client has gone */ }
    }
}
