using System.Diagnostics;
using Raylib_cs;
using Sproutwerk.Desktop;

namespace Sproutwerk.Benchmarks;

/// <summary>
/// What a minimised window costs: the window loop's minimised step (sleep, then look at the window's events), run
/// for ten seconds in a real window, measured as the processor time the process used against the time that went
/// by. It needs a display (Xvfb will do): <c>dotnet run -c Release --project benchmarks/Sproutwerk.Benchmarks -- --minimised</c>.
/// </summary>
public static class MinimisedWindowBenchmark
{
    public static void Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 960, "Sproutwerk minimised");
        var process = Process.GetCurrentProcess();
        var clock = Stopwatch.StartNew();
        var processorBefore = process.TotalProcessorTime;
        var steps = 0;
        while (clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            LowPower.WaitMinimised();
            steps++;
        }
        process.Refresh();
        var used = process.TotalProcessorTime - processorBefore;
        Raylib.CloseWindow();
        Console.WriteLine($"Minimised: {steps} steps in {clock.Elapsed.TotalSeconds:0.0} s, processor time {used.TotalMilliseconds:0} ms, {used / clock.Elapsed:P2} of one core");
    }
}
