using Sproutwerk.Engine;
using Sproutwerk.Leaderboards;

namespace Sproutwerk.Desktop;

/// <summary>
/// The games service of a desktop run, local or on a server, and where the date comes from: the same server's
/// time answer when there is a server.
/// </summary>
public sealed class GamesConnection : IDisposable
{
    private readonly HttpLeaderboardService? http;

    public GamesConnection(Uri? server, string dataDirectory, ILog log)
    {
        var accounts = new PlayerAccounts(dataDirectory, log);
        if (server == null)
        {
            Client = new DesktopGamesServices(new LocalLeaderboards(dataDirectory, log), GamesServerChoice.Local, accounts, log);
            return;
        }
        http = new HttpLeaderboardService(server);
        Client = new DesktopGamesServices(http, http.Server.AbsoluteUri, accounts, log);
        TimeServiceUrl = new Uri(http.Server, "time").AbsoluteUri;
    }

    public IGamesServices Client { get; }

    /// <summary>The server's time answer; none without a server.</summary>
    public string? TimeServiceUrl { get; }

    public void Dispose() => http?.Dispose();
}
