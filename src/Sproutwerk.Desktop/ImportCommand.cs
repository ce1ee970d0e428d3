using Sproutwerk.Engine;

namespace Sproutwerk.Desktop;

/// <summary>
/// "--import FILE [--yes]": tells what a save file holds and, only when asked with --yes, makes it the player's
/// save, keeping the save it replaces in the backups first. Looking needs no data directory, so a look, or a file
/// that does not read as a save, changes nothing at all.
/// </summary>
public static class ImportCommand
{
    /// <summary>Prints what the file holds; null, with the refusal printed, when it does not read as a save.</summary>
    public static Saving? Show(string path, bool replace)
    {
        var record = SaveFileReading.TryRead(path, out var problem);
        if (record == null)
        {
            Console.Error.WriteLine($"Sproutwerk: cannot import '{path}': {problem}. Your game is unchanged.");
            return null;
        }
        Console.WriteLine($"The save {path} holds:");
        foreach (var line in SaveSummary.Of(record).Lines(new SystemClock())) Console.WriteLine("  " + line);
        if (!replace) Console.WriteLine("Run again with --yes to replace your game with it (your game is kept in backups/ first).");
        return record;
    }

    /// <summary>Makes the record the save of the claimed data directory, once the save there is kept in the backups.</summary>
    public static int Replace(Saving record, string path, string dataDirectory, ILog log)
    {
        var save = new SaveFile(dataDirectory, log, new SystemClock());
        if (save.Backups.HasSaveToKeep && !save.Backups.Keep(out var notKept))
        {
            Console.Error.WriteLine($"Sproutwerk: your game could not be kept in {save.Backups.Folder} ({notKept}), so it was not replaced.");
            return 1;
        }
        if (!save.Save(record))
        {
            Console.Error.WriteLine($"Sproutwerk: could not write the save {save.Path}; your game is unchanged.");
            return 1;
        }
        log.Info($"The game was replaced by the file {path}.");
        Console.WriteLine($"Your game was replaced; the game it replaced is kept in {save.Backups.Folder}.");
        return 0;
    }
}
