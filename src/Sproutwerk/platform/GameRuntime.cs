using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// The services of the running game that static game code reaches: the scene, the log, the save store, the stored
/// settings and the games service. A host sets them once per run through <see cref="StartRun"/>, which also
/// resets every piece of shared game state, so one run never sees another's.
/// </summary>
public static class GameRuntime
{
    private static Scene? scene;
    private static ILog log = new MemoryLog();
    private static ISaveStore? saveStore;
    private static ISettingsStore? settings;
    private static IGamesServices gamesServices = new LocalGamesServices();

    public static Scene Scene => scene ?? throw NoRun();
    public static ILog Log => log;
    public static ISaveStore SaveStore => saveStore ?? throw NoRun();
    public static ISettingsStore Settings => settings ?? throw NoRun();
    public static IGamesServices GamesServices => gamesServices;

    public static void StartRun(Scene runScene, ISaveStore saveStore, ISettingsStore settings, IGamesServices gamesServices)
    {
        GlobalManager.ResetSharedRecord();
        ClickManager.ForgetRegistry();
        Manager<ClickManager>.ForgetMainInstance();
        scene = runScene;
        log = runScene.Log;
        GameRuntime.saveStore = saveStore;
        GameRuntime.settings = settings;
        GameRuntime.gamesServices = gamesServices;
    }

    private static InvalidOperationException NoRun() => new("No game run has started.");
}
