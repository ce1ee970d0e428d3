using Sproutwerk.Engine;

namespace Sproutwerk.Desktop;

/// <summary>
/// Which games service a run uses: the server named by "--server URL" (then remembered in "games-server.txt" in the
/// data directory), else the remembered one, else the boards kept on this computer. "--server local" forgets the
/// remembered server.
/// </summary>
public static class GamesServerChoice
{
    public const string FileName = "games-server.txt";
    public const string Local = "local";

    public static readonly RememberedAddress Remembered = new(FileName, Local, "the leaderboards on this computer are used");

    /// <summary>The server's address, or none for the local boards; the command line's value is checked already.</summary>
    public static Uri? Resolve(string? fromCommandLine, string dataDirectory, ILog log) => Remembered.Resolve(fromCommandLine, dataDirectory, log);
}
