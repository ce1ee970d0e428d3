using BenchmarkDotNet.Running;
using Sproutwerk.Benchmarks;

// `save DIR` and `busy-save DIR` write the idle and the busy screen's saves, left just now, into a data directory for
// the side-by-side window benchmark (benchmarks/side-by-side.sh); `--minimised` measures a minimised window; anything
// else goes to BenchmarkDotNet.
if (args is ["save" or "busy-save", var dataDirectory]) BenchmarkSaves.Write(dataDirectory, allProducersOwned: args[0] == "busy-save", DateTime.UtcNow);
else if (args is ["--minimised"]) MinimisedWindowBenchmark.Run();
else BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
