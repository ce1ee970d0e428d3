using Sproutwerk.Engine;

namespace Sproutwerk.Tests;

/// <summary>An empty scene with recorded log lines and fixed clocks, for engine tests.</summary>
internal static class TestScenes
{
    public static Scene Empty(MemoryLog? log = null) =>
        new(new SceneServices(log ?? new MemoryLog(), new VirtualClock(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc)), new SeededRandom(7), new SilentAudio()));

    /// <summary>Starts a game run on a scene of a test's own making, with its files in a data directory and scripted platform services.</summary>
    public static GameRun StartRun(Scene scene, string dataDirectory, ScriptedServices? scripted = null, bool strictWiring = true)
    {
        scripted ??= new ScriptedServices();
        var services = new GameServices(
            scene.Log, new SaveFile(dataDirectory, scene.Log, scene.Clock), new FileSettingsStore(dataDirectory, scene.Log), scene.Clock, scene.Random, scene.Audio,
            scripted.Web, scripted.Videos, scripted.SecondaryVideos, scripted.Games, scripted.Urls, "test", new QuitSignal());
        var run = new GameRun(scene, services, MainLoopServices.Of(services, scene), strictWiring);
        run.Enter();
        return run;
    }
}

/// <summary>The scene tests; every run is its own, so they run beside the other tests.</summary>
[CollectionDefinition(Name)]
public sealed class GameStateCollection
{
    public const string Name = "Shared game state";
}
