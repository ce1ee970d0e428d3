using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// The current run of the game, which the game's static entry points reach: the scene, the services the host filled
/// and the shared state of the run. A host starts a run through <see cref="StartRun"/>; everything shared lives in
/// the run's <see cref="GameRunState"/>, so a new run starts clean by itself.
/// </summary>
public static class GameRuntime
{
    private static GameRunState state = new();
    private static Scene? scene;
    private static GameServices? services;
    private static GameServices? filledByHost;

    public static Scene Scene => scene ?? throw NoRun();

    /// <summary>The run's services; every callback of the web, the videos and the games service arrives on the main loop.</summary>
    public static GameServices Services => services ?? throw NoRun();

    public static ILog Log => services?.Log ?? state.FallbackLog;
    public static ISaveStore SaveStore => Services.SaveStore;
    public static ISettingsStore Settings => Services.Settings;
    public static IGamesServices GamesServices => Services.GamesServices;

    /// <summary>The shared state of the current run (before any run, of a run that has no scene yet).</summary>
    public static GameRunState State => state;

    public static void StartRun(Scene runScene, GameServices hostServices)
    {
        state = new GameRunState();
        scene = runScene;
        filledByHost = hostServices;
        services = hostServices with
        {
            Web = new MainLoopWebGet(hostServices.Web, runScene),
            Videos = new MainLoopVideos(hostServices.Videos, runScene),
            SecondaryVideos = new MainLoopSecondaryVideos(hostServices.SecondaryVideos, runScene),
            GamesServices = new MainLoopGamesServices(hostServices.GamesServices, runScene),
        };
    }

    /// <summary>
    /// Hands the scene's video screen to those of the host's video services that play on it (the game's own clips).
    /// The host makes its services before the scene exists, so the screen registers itself when the scene is built.
    /// </summary>
    public static void AttachVideoScreen(IVideoScreen screen)
    {
        (filledByHost?.Videos as IVideoScreenUser)?.UseScreen(screen);
        (filledByHost?.SecondaryVideos as IVideoScreenUser)?.UseScreen(screen);
    }

    private static InvalidOperationException NoRun() => new("No game run has started.");
}
