using BenchmarkDotNet.Running;

// `busy-save DIR` writes the busy screen's save into a data directory for the side-by-side window benchmark;
// anything else goes to BenchmarkDotNet.
if (args is ["busy-save", var dataDirectory])
{
    BusySave.WriteTo(dataDirectory);
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
