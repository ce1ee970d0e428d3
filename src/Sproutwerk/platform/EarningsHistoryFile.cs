using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// The earnings history kept beside the save, in its own small file ("earnings-history.txt"), never in the save
/// record. A missing, oversized or unreadable file starts an empty history with one warning; a write goes to a
/// temporary file first, so a failed one leaves the last history whole. Without a folder the history lives in memory.
/// </summary>
public sealed class EarningsHistoryFile(string? folder, ILog log)
{
    public const string FileName = "earnings-history.txt";

    /// <summary>Far more than the 54 lines the history ever writes.</summary>
    public const int MaxBytes = 64 * 1024;

    private string? Path => folder == null ? null : System.IO.Path.Combine(folder, FileName);

    public EarningsHistory Load(DateTime localNow)
    {
        if (Path is not { } path || !File.Exists(path)) return new EarningsHistory();
        try
        {
            var history = EarningsHistory.Read(RegularFile.ReadAllText(path, MaxBytes), localNow, out var unreadable);
            if (unreadable > 0) log.Warning($"Ignoring {unreadable} unreadable lines of the earnings history {path}.");
            return history;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The earnings history {path} could not be read ({e.Message}); it starts afresh.");
            return new EarningsHistory();
        }
    }

    public void Save(EarningsHistory history)
    {
        if (Path is not { } path) return;
        var temporary = path + ".tmp";
        try
        {
            File.WriteAllText(temporary, history.Write());
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Could not write the earnings history to {path}: {e.Message}");
            try { File.Delete(temporary); }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException) { /* the last history is still in place */ }
        }
    }
}
