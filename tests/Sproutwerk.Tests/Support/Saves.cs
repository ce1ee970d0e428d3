namespace Sproutwerk.Tests;

/// <summary>Save files written and read the way the game does, for setting up and checking runs.</summary>
internal static class Saves
{
    public static void Write(string dataDirectory, Action<Saving> change)
    {
        var record = new Saving();
        change(record);
        Assert.True(new SaveFile(dataDirectory, new MemoryLog(), new VirtualClock(DateTime.UtcNow)).Save(record));
    }

    public static Saving Read(string dataDirectory) =>
        SaveRecordReader.Read(File.ReadAllBytes(Path.Combine(dataDirectory, SaveFile.FileName)));
}
