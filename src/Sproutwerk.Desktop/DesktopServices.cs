using Sproutwerk.Engine;

namespace Sproutwerk.Desktop;

/// <summary>The services of a run in the window: the window itself, the files in the data directory, the real clock, the network, the browser and the game's own video clips.</summary>
public static class DesktopServices
{
    public static GameServices Create(string dataDirectory, ILog log, ISettingsStore settings, IWindowControl window, IClock clock, IAudio audio, HttpWebGet web, GamesConnection games, DesktopVideos videos, string? timeServiceUrl)
    {
        return new GameServices(
            log,
            new SaveFile(dataDirectory, log, clock, inBackground: true),
            settings,
            clock,
            new SeededRandom(),
            audio,
            web,
            videos.Primary,
            videos.Secondary,
            games.Client,
            new BrowserUrlOpener(log),
            AppVersion.OfGame(),
            new QuitSignal()) { TimeServiceUrl = timeServiceUrl, Window = window, HistoryFolder = dataDirectory };
    }
}
