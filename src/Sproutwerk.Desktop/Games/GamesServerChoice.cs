using Sproutwerk.Engine;
using Sproutwerk.Leaderboards;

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

    /// <summary>The server's address, or none for the local boards; the command line's value is checked already.</summary>
    public static Uri? Resolve(string? fromCommandLine, string dataDirectory, ILog log)
    {
        var path = Path.Combine(dataDirectory, FileName);
        try
        {
            if (fromCommandLine == Local)
            {
                File.Delete(path);
                return null;
            }
            if (fromCommandLine != null)
            {
                var given = Parse(fromCommandLine)!;
                File.WriteAllText(path, given.AbsoluteUri + "\n");
                return given;
            }
            if (!File.Exists(path)) return null;
            var stored = File.ReadAllText(path).Trim();
            if (Parse(stored) is { } remembered) return remembered;
            log.Warning($"{path} holds no http or https address ('{stored}'); the leaderboards on this computer are used.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not use {path}: {e.Message}");
        }
        return fromCommandLine == null ? null : Parse(fromCommandLine);
    }

    public static Uri? Parse(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && HttpLeaderboardService.IsServerAddress(address) ? address : null;
}
