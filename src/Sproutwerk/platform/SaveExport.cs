using System.Globalization;
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// Writes a copy of the save under a name with the date ("Sproutwerk-save-2026-12-23.gd", then "-2", "-3" on the same
/// day) into a folder. The record is written into bytes on the main loop; finding the folder and writing the file
/// happen elsewhere, and the outcome comes back through the scene's main-loop hand-off.
/// </summary>
public static class SaveExport
{
    public static void Start(Saving record, string? folder, Scene scene, Action<string> report)
    {
        var bytes = new byte[SaveRecordWriter.Length];
        SaveRecordWriter.Write(record, bytes);
        var date = scene.Clock.Now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        var log = scene.Log;
        Task.Run(() =>
        {
            var message = Write(bytes, folder ?? DocumentsFolder.Find(), date, log);
            scene.Post(() => report(message));
        });
    }

    private static string Write(byte[] bytes, string folder, string date, ILog log)
    {
        try
        {
            Directory.CreateDirectory(folder);
            for (var counter = 1; ; counter++)
            {
                var path = Path.Combine(folder, counter == 1 ? $"Sproutwerk-save-{date}.gd" : $"Sproutwerk-save-{date}-{counter}.gd");
                try
                {
                    using (var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write)) file.Write(bytes);
                    log.Info($"Exported the save to {path}");
                    return "Saved a copy to " + path;
                }
                catch (IOException) when (File.Exists(path))
                {
                    // that name is taken today: the next counter
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Could not export the save to {folder}: {e.Message}");
            return "Could not save a copy in " + folder + ": " + e.Message;
        }
    }
}
