using System.Net.Sockets;
using System.Text;

namespace Sproutwerk.Server.Tests;

/// <summary>
/// Bytes written straight to a server's socket on the loopback address, for requests no HTTP client would send (bad
/// chunk framing and the like). Every read is bounded in time; the answer is what came until the server closed the
/// connection or went quiet.
/// </summary>
internal static class RawHttp
{
    public sealed record RawAnswer(int Status, string Head, string Body);

    public static async Task<RawAnswer> Send(Uri server, string head, byte[] body)
    {
        Assert.True(System.Net.IPAddress.IsLoopback(System.Net.IPAddress.Parse(server.Host)), "raw requests only go to the loopback address");
        using var client = new TcpClient();
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        await client.ConnectAsync(server.Host, server.Port, timeout.Token);
        var stream = client.GetStream();
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ReplaceLineEndings("\r\n")), timeout.Token);
        await stream.WriteAsync(body, timeout.Token);
        await stream.FlushAsync(timeout.Token);
        var answer = new MemoryStream();
        var buffer = new byte[4096];
        try
        {
            while (!HasWholeAnswer(answer))
            {
                using var quiet = CancellationTokenSource.CreateLinkedTokenSource(timeout.Token);
                quiet.CancelAfter(TimeSpan.FromSeconds(3));
                var read = await stream.ReadAsync(buffer, quiet.Token);
                if (read == 0) break;
                answer.Write(buffer, 0, read);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or IOException) { /* the server went quiet or reset: keep what came */ }
        var text = Encoding.UTF8.GetString(answer.ToArray());
        var split = text.IndexOf("\r\n\r\n", StringComparison.Ordinal);
        Assert.True(split > 0, "no answer came: " + text);
        var status = int.Parse(text.Split(' ', 3)[1], System.Globalization.CultureInfo.InvariantCulture);
        return new RawAnswer(status, text[..split], text[(split + 4)..]);
    }

    /// <summary>Whether the head and a body of its Content-Length have come (chunked answers wait for the end chunk).</summary>
    private static bool HasWholeAnswer(MemoryStream answer)
    {
        var text = Encoding.UTF8.GetString(answer.ToArray());
        var split = text.IndexOf("\r\n\r\n", StringComparison.Ordinal);
        if (split < 0) return false;
        var head = text[..split];
        var length = head.Split("\r\n").FirstOrDefault(line => line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase));
        if (length != null) return Encoding.UTF8.GetByteCount(text[(split + 4)..]) >= int.Parse(length["Content-Length:".Length..].Trim(), System.Globalization.CultureInfo.InvariantCulture);
        return text.EndsWith("0\r\n\r\n", StringComparison.Ordinal);
    }
}
