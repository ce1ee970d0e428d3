/*
 * Times one save record four ways: written to and read from memory, and saved to and loaded from a
 * temporary directory on disk. Setup must run first, as it makes the buffer, the bytes and the
 * saved file that the benchmarks share.
 */
using BenchmarkDotNet.Attributes;
using Sproutwerk;
using Sproutwerk.Engine;

/// <summary>Writing and reading the save record, in memory and through the save file on disk.</summary>
[MemoryDiagnoser]
public class SaveBenchmarks
{
    private readonly Saving record = new() { w1Cash = 123_456_789, totalCashClicks = 4242, lastExitDateTime = DateTime.UtcNow, bonRestzeit = -1.5f };
    private byte[] bytes = null!;
    private byte[] buffer = null!;
    private string directory = null!;
    private SaveFile file = null!;

    [GlobalSetup]
    public void Setup()
    {
        // Allocated once here, so that Serialise measures only the writing and not a new array
        // each time.
        buffer = new byte[SaveRecordWriter.Length];
        using var stream = new MemoryStream();
        SaveRecordWriter.Write(record, stream);
        bytes = stream.ToArray();
        directory = Directory.CreateTempSubdirectory("sproutwerk-bench-").FullName;
        file = new SaveFile(directory, new MemoryLog(), new SystemClock());
        // LoadFromDisk needs a file to read, whether or not SaveToDisk has run before it.
        file.Save(record);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(directory, recursive: true);

    [Benchmark]
    public void Serialise() => SaveRecordWriter.Write(record, buffer);

    [Benchmark]
    public Saving Deserialise() => SaveRecordReader.Read(bytes);

    [Benchmark]
    public bool SaveToDisk() => file.Save(record);

    [Benchmark]
    public Saving LoadFromDisk() => file.Load();
}
