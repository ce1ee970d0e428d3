using Sproutwerk.Engine;

namespace Sproutwerk.Desktop;

/// <summary>
/// "--import FILE [--yes]": tells what a save file holds and, only when asked with --yes, makes it the player's
/// save, keeping the save it replaces in the backups first. A file that does not read as a save changes nothing.
/// </summary>
public static class ImportCommand
{
    public static int Run(string path, bool replace, string dataDirectory, ILog log)
    {
        var record = SaveFileReading.TryRead(path, out var problem);
        if (record == null)
        {
            Console.Error.WriteLine($"Sproutwerk: cannot import '{path}': {problem}. Your game is unchanged.");
            return 1;
        }
        var clock = new SystemClock();
        Console.WriteLine($"The save {path} holds:");
        foreach (var line in SaveSummary.Of(record).Lines(clock)) Console.WriteLine("  " + line);
        if (!replace)
        {
            Console.WriteLine("Run again with --yes to replace your game with it (your game is kept in backups/ first).");
            return 0;
        }
        var save = new SaveFile(dataDirectory, log, clock);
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
