namespace Sproutwerk.Tests;

/// <summary>Save files written and read the way the game does, for setting up and checking runs.</summary>
internal static class Saves
{
    /// <summary>
    /// The record of a player who has accepted the terms and finished the tutorial, and has nothing else yet; left the
    /// game at a given time (none: the zero date-time, which counts as gone since the year 1).
    /// </summary>
    public static Saving PastTheStartScreen(DateTime leftAt = default) => new() { startAccept = 1, startTutorial = 1, lastExitDateTime = leftAt };

    /// <summary>Writes the save of a player past the start screen, as the change makes it.</summary>
    public static void Write(string dataDirectory, Action<Saving> change)
    {
        var record = PastTheStartScreen();
        change(record);
        Assert.True(new SaveFile(dataDirectory, new MemoryLog(), new VirtualClock(DateTime.UtcNow)).Save(record));
    }

    public static Saving Read(string dataDirectory) =>
        SaveRecordReader.Read(File.ReadAllBytes(Path.Combine(dataDirectory, SaveFile.FileName)));
}
