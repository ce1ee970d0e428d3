using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// Everything a run of the game reaches outside itself, filled by the host: the desktop program with the real
/// adapters, the headless host with scripted ones a test can steer. Nothing in the game builds its own service.
/// </summary>
public sealed record GameServices(
    ILog Log,
    ISaveStore SaveStore,
    ISettingsStore Settings,
    IClock Clock,
    IRandom Random,
    IAudio Audio,
    IWebGet Web,
    IRewardedVideos Videos,
    ISecondaryVideos SecondaryVideos,
    IGamesServices GamesServices,
    IUrlOpener Urls,
    string AppVersion,
    QuitSignal Quit)
{
    /// <summary>Where the date comes from: the games server's time answer when one is set up, else none.</summary>
    public string? TimeServiceUrl { get; init; }

    /// <summary>Where the earnings history is kept beside the save (the data directory); none keeps it in memory.</summary>
    public string? HistoryFolder { get; init; }

    /// <summary>Where "Export" writes a copy of the save; none for the player's documents folder.</summary>
    public string? ExportFolder { get; init; }

    /// <summary>The window the game is shown in: full screen or not.</summary>
    public IWindowControl Window { get; init; } = new NoWindow();

    /// <summary>The part the engine's scene needs.</summary>
    public SceneServices ForScene() => new(Log, Clock, Random, Audio);
}
