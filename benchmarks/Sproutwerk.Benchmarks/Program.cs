/*
 * Measures the minimised window when --minimised is the sole argument; otherwise BenchmarkDotNet
 * gets the arguments.
 */
using BenchmarkDotNet.Running;
using Sproutwerk.Benchmarks;

if (args is ["--minimised"]) MinimisedWindowBenchmark.Run();
else BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
