/*
 * Sends real requests through HttpWebGet to servers on the loopback address and checks both the
 * answer handed to the callback and the line left in the log. Get turns the callback into a plain
 * return value by waiting for the requests to end. Most cases use LocalWebServer with a handler
 * that writes, stalls or sends in chunks; the status line with a control character needs a raw
 * socket. Every failure has to arrive as WebAnswer.Failed rather than as an exception.
 */
using System.Net;
using System.Net.Sockets;

namespace Sproutwerk.Tests.Platform;

/// <summary>The desktop's real web GET against an HTTP server in this process: what it answers, and what it refuses.</summary>
public class HttpWebGetTests
{
    /// <summary>The time a request gets here, so a server that never answers is given up on soon.</summary>
    private static readonly TimeSpan ShortTimeout = TimeSpan.FromSeconds(1);

    /// <summary>
    /// AwaitRequests blocks until the pending requests are done, so the callback must have run by
    /// then; the assertion keeps Result from hanging when it has not. SetResult throws on a second
    /// call, so a request may answer only once.
    /// </summary>
    private static WebAnswer Get(HttpWebGet web, string url)
    {
        var answered = new TaskCompletionSource<WebAnswer>();
        web.Get(url, answer => answered.SetResult(answer));
        web.AwaitRequests();
        Assert.True(answered.Task.IsCompleted, "the answer came before the wait for the requests ended");
        return answered.Task.Result;
    }

    /// <summary>
    /// The digit 7 takes one byte, so the string lengths are also body sizes: exactly
    /// MaxAnswerBytes passes and one more fails. An error status fails even though its body is a
    /// readable time.
    /// </summary>
    public static TheoryData<string, Func<HttpListenerContext, CancellationToken, Task>, WebAnswer> Servers => new()
    {
        { "the time", (c, _) => LocalWebServer.Write(c, "17-05-2020/13:45:10"), new WebAnswer("17-05-2020/13:45:10", false) },
        { "4 KiB exactly", (c, _) => LocalWebServer.Write(c, new string('7', HttpWebGet.MaxAnswerBytes)), new WebAnswer(new string('7', HttpWebGet.MaxAnswerBytes), false) },
        { "one byte more", (c, _) => LocalWebServer.Write(c, new string('7', HttpWebGet.MaxAnswerBytes + 1)), WebAnswer.Failed },
        { "a long answer of unknown length", Chunked, WebAnswer.Failed },
        { "an error page", (c, _) => LocalWebServer.Write(c, "17-05-2020/13:45:10", status: 503), WebAnswer.Failed },
    };

    [Theory]
    [MemberData(nameof(Servers))]
    public void A_server_answers_with_its_body_or_the_request_fails(string server, Func<HttpListenerContext, CancellationToken, Task> handle, WebAnswer expected)
    {
        // Disposal runs in reverse order, so the client goes before the server it talks to.
        using var local = new LocalWebServer(handle);
        using var web = new HttpWebGet(new MemoryLog());

        var answer = Get(web, local.Address.AbsoluteUri);

        // Compares by hand so that the failure message can name the server case.
        Assert.True(answer == expected, $"{server}: the answer was {answer}");
    }

    /// <summary>
    /// The second server sends headers and part of a body before it stops, so the time limit has to
    /// cover reading the body and not just waiting for the headers.
    /// </summary>
    public static TheoryData<string, Func<HttpListenerContext, CancellationToken, Task>> SlowServers => new()
    {
        { "no answer", (_, stop) => Task.Delay(Timeout.Infinite, stop) },
        { "headers, then nothing", Stalled },
    };

    [Theory]
    [MemberData(nameof(SlowServers))]
    public void A_server_too_slow_for_the_request_s_time_fails_it_and_says_so(string server, Func<HttpListenerContext, CancellationToken, Task> handle)
    {
        using var local = new LocalWebServer(handle);
        var log = new MemoryLog();
        using var web = new HttpWebGet(log, ShortTimeout);

        // The one-second limit keeps these cases short; both handlers would otherwise wait until
        // the server is stopped.
        Assert.True(Get(web, local.Address.AbsoluteUri) == WebAnswer.Failed, server);
        Assert.Contains(log.Entries, e => e.Message == "The request to 127.0.0.1 failed: no answer within 1 seconds");
    }

    [Fact]
    public void An_error_status_s_text_goes_into_the_log_escaped()
    {
        // A server that writes its status line by hand: HttpListener refuses control characters in it.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        // Port 0 lets the system pick a free port, which can be read from LocalEndpoint only after
        // the listener has started.
        listener.Start();
        var served = Task.Run(async () =>
        {
            // The wait is bounded, so a client that never connects ends the task with a timeout
            // instead of leaving it pending.
            using var client = await listener.AcceptTcpClientAsync().WaitAsync(TimeSpan.FromSeconds(10));
            var stream = client.GetStream();
            // The request is read before the answer goes out, so the connection is not closed with
            // unread data, which could reset it before the client sees the status line.
            await stream.ReadAsync(new byte[4096]);
            await stream.WriteAsync("HTTP/1.1 503 Bad\u001b[31m Gateway\r\nContent-Length: 0\r\n\r\n"u8.ToArray());
        });
        var log = new MemoryLog();
        using var web = new HttpWebGet(log, ShortTimeout);

        Assert.Equal(WebAnswer.Failed, Get(web, $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/time"));
        Assert.True(served.Wait(TimeSpan.FromSeconds(10)));
        Assert.Contains(log.Entries, e => e.Message == @"The request to 127.0.0.1 failed: it answered 503 Bad\u001B[31m Gateway");
    }

    [Theory]
    [InlineData("file:///etc/hostname")]
    [InlineData("not a url")]
    public void Only_web_addresses_are_asked(string url)
    {
        var log = new MemoryLog();
        using var web = new HttpWebGet(log);

        // Both inputs fail through the callback as any other request does: one has a scheme other
        // than the web's, the other does not parse as an absolute address.
        Assert.Equal(WebAnswer.Failed, Get(web, url));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains(url));
    }

    [Fact]
    public void A_refused_connection_fails_and_says_so_in_the_log()
    {
        var log = new MemoryLog();
        using var web = new HttpWebGet(log, ShortTimeout);

        // Nothing is meant to listen on this port, so the connection itself fails. Only the start
        // of the message is checked, since the rest depends on the system's error text.
        Assert.Equal(WebAnswer.Failed, Get(web, $"http://127.0.0.1:{LocalWebServer.FreePort()}/time"));
        Assert.Contains(log.Entries, e => e.Message.StartsWith("The request to 127.0.0.1 failed", StringComparison.Ordinal));
    }

    /// <summary>
    /// Sends 6 × 1,000 = 6,000 bytes, more than the 4,096 allowed, without a Content-Length. The
    /// client can notice the excess only while reading.
    /// </summary>
    private static async Task Chunked(HttpListenerContext context, CancellationToken stop)
    {
        context.Response.SendChunked = true;
        var piece = new byte[1000];
        Array.Fill(piece, (byte)'7');
        for (var i = 0; i < 6; i++) await context.Response.OutputStream.WriteAsync(piece, stop);
        context.Response.Close();
    }

    private static async Task Stalled(HttpListenerContext context, CancellationToken stop)
    {
        context.Response.SendChunked = true;
        await context.Response.OutputStream.WriteAsync("17-05"u8.ToArray(), stop);
        // The flush pushes the headers and the first five bytes out; without it they could stay
        // buffered and the case would equal a server that never answers.
        await context.Response.OutputStream.FlushAsync(stop);
        await Task.Delay(Timeout.Infinite, stop);
    }
}
