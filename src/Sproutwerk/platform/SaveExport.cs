using System.Globalization;
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// Writes a copy of the save under a name with the date ("Sproutwerk-save-2026-12-23.gd", then "-2", "-3" on the same
/// day) into a folder. The record is written into bytes on the main loop; finding the folder and writing the file
/// happen elsewhere, and the outcome, whatever it is, comes back through the scene's main-loop hand-off. A name
/// that anything already has (a file, a folder) is skipped; a write that fails is no clash of names: the half-written
/// file is removed and the player told why.
/// </summary>
public static class SaveExport
{
    /// <summary>More copies in one day than anybody makes; past it the folder is plainly not one to write into.</summary>
    public const int MostNamesTried = 1000;

    /// <summary>Starts an export once the one before it (<paramref name="after"/>) is done, so copies take their names and report in the order they were asked.</summary>
    public static Task Start(Saving record, string? folder, Scene scene, Action<string> report, Task? after = null)
    {
        var bytes = new byte[SaveRecordWriter.Length];
        SaveRecordWriter.Write(record, bytes);
        var date = scene.Clock.Now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        var log = scene.Log;
        return (after ?? Task.CompletedTask).ContinueWith(_ =>
        {
            string message;
            try
            {
                message = (folder ?? DocumentsFolder.Find()) is { } found ? Write(bytes, found, date, log) : NoFolder(log);
            }
            catch (Exception e)
            {
                log.Error("Could not export the save: " + e);
                message = "Could not save a copy: " + e.Message;
            }
            scene.Post(() => report(message));
        }, TaskScheduler.Default);
    }

    private static string NoFolder(ILog log)
    {
        log.Warning("Could not export the save: there is no home folder to put it in.");
        return "Could not save a copy: there is no home folder to put it in.";
    }

    private static string Write(byte[] bytes, string folder, string date, ILog log)
    {
        string? path = null;
        try
        {
            Directory.CreateDirectory(folder);
            using var file = CreateUnderFreeName(folder, date, out path);
            if (file == null)
            {
                log.Warning($"Could not export the save to {folder}: the names of {MostNamesTried} copies of today are all taken.");
                return $"Could not save a copy in {folder}: too many copies today.";
            }
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            if (path != null) RemoveUnfinished(path, log);
            log.Warning($"Could not export the save to {folder}: {e.Message}");
            return "Could not save a copy in " + folder + ": " + e.Message;
        }
        log.Info($"Exported the save to {path}");
        return "Saved a copy to " + path;
    }

    /// <summary>The file made under the first name of today that nothing has; null when every name tried is taken.</summary>
    private static FileStream? CreateUnderFreeName(string folder, string date, out string? path)
    {
        path = null;
        for (var counter = 1; counter <= MostNamesTried; counter++)
        {
            var candidate = Path.Combine(folder, counter == 1 ? $"Sproutwerk-save-{date}.gd" : $"Sproutwerk-save-{date}-{counter}.gd");
            if (FileKinds.Of(candidate) != FileKind.Missing) continue;
            try
            {
                var file = new FileStream(candidate, FileMode.CreateNew, FileAccess.Write);
                path = candidate;
                return file;
            }
            catch (IOException) when (FileKinds.Of(candidate) != FileKind.Missing)
            {
                // another program took that name a moment ago: the next counter
            }
        }
        return null;
    }

    private static void RemoveUnfinished(string path, ILog log)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Could not remove the unfinished copy {path}: {e.Message}");
        }
    }
}
