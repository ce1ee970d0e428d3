using BenchmarkDotNet.Attributes;
using Sproutwerk;

/// <summary>One frame of the main scene, headless; the allocation column is the bytes allocated per frame.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(new HeadlessOptions { Save = new Saving { startAccept = 1, startTutorial = 1 } });
        host.RunSeconds(2);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Frame() => host.Step();
}
