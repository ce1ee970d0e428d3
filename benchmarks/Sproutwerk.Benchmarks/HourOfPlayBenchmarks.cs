using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Sproutwerk;
using Sproutwerk.Engine;

/// <summary>
/// An hour of play at 60 frames a second, headless: both targets tapped every frame, so the bird flies almost all
/// the time and popups, particles and tokens are always about; with every one of the 40 producers owned and
/// ticking in the second case. Frames per second = 216,000 ÷ the mean.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 3)]
public class HourOfPlayBenchmarks
{
    public const int Frames = 60 * 60 * 60;

    [Params(false, true)]
    public bool AllProducersOwned { get; set; }

    [Benchmark]
    public void HourOfPlay()
    {
        using var data = new BenchmarkData(AllProducersOwned);
        using var host = new HeadlessHost(new HeadlessOptions { DataDirectory = data.Path });
        var coin = SceneObjects.PlaceOnScreen(host.Object("Coin"));
        var tree = SceneObjects.PlaceOnScreen(host.Object("Tree"));
        var pointer = host.Scene.Pointer;
        for (var frame = 0; frame < Frames; frame++)
        {
            pointer.Enqueue(new PointerInput(PointerEventKind.Down, coin));
            pointer.Enqueue(new PointerInput(PointerEventKind.Up, coin));
            pointer.Enqueue(new PointerInput(PointerEventKind.Down, tree));
            pointer.Enqueue(new PointerInput(PointerEventKind.Up, tree));
            host.Step();
        }
        host.Quit();
    }
}

/// <summary>A data directory with the save of a player past the start screen; when asked, every producer of both lines is at level 5.</summary>
public sealed class BenchmarkData : IDisposable
{
    public BenchmarkData(bool allProducersOwned)
    {
        Path = Directory.CreateTempSubdirectory("sproutwerk-bench-").FullName;
        var save = new Saving { startAccept = 1, startTutorial = 1 };
        if (allProducersOwned)
        {
            (save.w1Cash, save.w1O2) = (1_000_000, 1_000_000_000_000);
            foreach (var row in ItemTable.All.Where(r => r.Role == ItemRole.Producer)) save.LevelField(row.SaveField) = 5;
        }
        new SaveFile(Path, new MemoryLog(), new SystemClock()).Save(save);
    }

    public string Path { get; }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
