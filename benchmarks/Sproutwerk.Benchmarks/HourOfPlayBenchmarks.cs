using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Sproutwerk;
using Sproutwerk.Engine;

/// <summary>
/// An hour of play at 60 frames a second, headless, from the same save: in the busy hour both targets are tapped
/// every frame, so the bird flies almost all the time and popups, particles and tokens are always about; in the idle
/// hour nothing is touched. With every one of the 40 producers owned and ticking in the second case of each.
/// Frames per second = 216,000 ÷ the mean.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 3)]
public class HourOfPlayBenchmarks
{
    public const int Frames = 60 * 60 * 60;

    [Params(false, true)]
    public bool AllProducersOwned { get; set; }

    [Benchmark]
    public void HourOfPlay() => PlayHour(tapping: true);

    [Benchmark]
    public void IdleHour() => PlayHour(tapping: false);

    private void PlayHour(bool tapping)
    {
        using var data = new BenchmarkData(AllProducersOwned);
        using var host = new HeadlessHost(new HeadlessOptions { DataDirectory = data.Path });
        var coin = SceneObjects.PlaceOnScreen(host.Object("Coin"));
        var tree = SceneObjects.PlaceOnScreen(host.Object("Tree"));
        var pointer = host.Scene.Pointer;
        for (var frame = 0; frame < Frames; frame++)
        {
            if (tapping)
            {
                pointer.Enqueue(new PointerInput(PointerEventKind.Down, coin));
                pointer.Enqueue(new PointerInput(PointerEventKind.Up, coin));
                pointer.Enqueue(new PointerInput(PointerEventKind.Down, tree));
                pointer.Enqueue(new PointerInput(PointerEventKind.Up, tree));
            }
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
        BenchmarkSaves.Write(Path, allProducersOwned, new HeadlessOptions().StartUtc);
    }

    public string Path { get; }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
