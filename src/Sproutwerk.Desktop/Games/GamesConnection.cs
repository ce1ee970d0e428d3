using System.Runtime.CompilerServices;
using Sproutwerk.Engine;
using Sproutwerk.Leaderboards;

namespace Sproutwerk.Desktop;

/// <summary>
/// The games service of a desktop run, local or on a server, and where the date comes from: the same server's
/// time answer when there is a server.
/// </summary>
public sealed class GamesConnection : IDisposable
{
    /// <summary>How long quitting waits for the games service's last requests.</summary>
    private static readonly TimeSpan QuitPatience = TimeSpan.FromSeconds(5);

    private readonly HttpLeaderboardService? http;
    private readonly DesktopGamesServices client;

    public GamesConnection(Uri? server, string dataDirectory, ILog log)
    {
        var accounts = new PlayerAccounts(dataDirectory, log);
        if (server == null)
        {
            client = new DesktopGamesServices(new LocalLeaderboards(dataDirectory, log), GamesServerChoice.Local, accounts, log);
            return;
        }
        http = OnServer(server);
        client = new DesktopGamesServices(http, http.Server.AbsoluteUri, accounts, log);
        TimeServiceUrl = new Uri(http.Server, "time").AbsoluteUri;
    }

    public IGamesServices Client => client;

    /// <summary>A method of its own, so that a game without a server never loads the network's libraries.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static HttpLeaderboardService OnServer(Uri server) => new(server);

    /// <summary>The server's time answer; none without a server.</summary>
    public string? TimeServiceUrl { get; }

    /// <summary>
    /// Waits for the requests made so far, so their answers reach the next frame. A headless run does this before every
    /// frame: its game time races ahead of the wall clock, and a script's next step must see the sign-in it started.
    /// </summary>
    public void AwaitRequests() => client.FinishRequests(QuitPatience);

    /// <summary>Called after the run has quit: the last requests finish first.</summary>
    public void Dispose()
    {
        client.FinishRequests(QuitPatience);
        http?.Dispose();
    }
}
