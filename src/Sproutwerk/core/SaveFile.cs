using System.Globalization;
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// The player's save on disk, <c>savedGame.gd</c> in the data directory. A save that cannot be read is kept aside
/// under a new name, never overwritten; a save that cannot be written leaves the previous one as it was.
/// </summary>
public sealed class SaveFile : ISaveStore
{
    public const string FileName = "savedGame.gd";
    public const string MalformedSaveMessage = "A SerializationException occurred. Is the save file empty?";

    private readonly ILog log;
    private readonly IClock clock;
    private readonly string temporaryPath;
    private readonly RepeatedReport failures = new();
    private int failedSaves;
    private bool writingRefused;

    public SaveFile(string dataDirectory, ILog log, IClock clock)
    {
        Path = System.IO.Path.Combine(dataDirectory, FileName);
        temporaryPath = Path + ".tmp";
        this.log = log;
        this.clock = clock;
    }

    public string Path { get; }

    public string? Problem { get; private set; }

    /// <summary>
    /// Why the save in this data directory could never be written, whatever the run does: a folder stands at its
    /// path, or the save file is read-only. Null when nothing stands in the way. Changes nothing.
    /// </summary>
    public static string? NeverWritable(string dataDirectory)
    {
        var path = System.IO.Path.Combine(dataDirectory, FileName);
        if (Directory.Exists(path)) return $"the save file {path} is a folder";
        if (!File.Exists(path)) return null;
        try
        {
            using var openForWriting = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the save file {path} is read-only";
        }
    }

    /// <summary>The saved record, or a fresh one when there is no save or it cannot be read.</summary>
    public Saving Load()
    {
        if (!File.Exists(Path)) return new Saving();
        try
        {
            using var stream = File.OpenRead(Path);
            return SaveRecordReader.Read(stream);
        }
        catch (MalformedSaveException)
        {
            KeepAside(() => log.Info(MalformedSaveMessage));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            KeepAside(() => log.Error($"Could not read the save file {Path}: {failure.Message}"));
        }
        return new Saving();
    }

    /// <summary>Replaces the save with <paramref name="record"/>; false, with the old save untouched, when that fails.</summary>
    public bool Save(Saving record)
    {
        if (writingRefused)
        {
            ReportFailure($"Not saving: the unread save file {Path} could not be kept aside, so it must not be replaced.", SaveProblem.UnreadSaveInTheWay);
            return false;
        }
        try
        {
            using (var stream = new FileStream(temporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                SaveRecordWriter.Write(record, stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporaryPath, Path, overwrite: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            ReportFailure($"Could not write the save file {Path}: {failure.Message}", SaveProblem.Of(failure, Path));
            DeleteTemporaryFile();
            return false;
        }
        if (failedSaves > 0) log.Info($"The game is saved again, after {failedSaves} failed saves.");
        failedSaves = 0;
        failures.Clear();
        Problem = null;
        return true;
    }

    /// <summary>A save that fails every few seconds logs its first failure, then at most one line a minute.</summary>
    private void ReportFailure(string message, string problem)
    {
        Problem = problem;
        failedSaves++;
        if (!failures.ShouldWrite(clock.UtcNow, out var heldBack)) return;
        log.Error(heldBack == 0 ? message : $"{message} ({heldBack} more failed saves since the last report)");
    }

    private void KeepAside(Action reportWhyUnread)
    {
        try
        {
            var keptAt = FreeCorruptPath();
            File.Move(Path, keptAt);
            reportWhyUnread();
            log.Warning($"The save file could not be read; it was kept as {keptAt}.");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            reportWhyUnread();
            log.Error($"The unreadable save file {Path} could not be kept aside ({failure.Message}); the game will not save this run.");
            writingRefused = true;
        }
    }

    private string FreeCorruptPath()
    {
        var stem = $"{Path}.corrupt-{clock.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture)}";
        var candidate = stem;
        for (var suffix = 1; File.Exists(candidate) || Directory.Exists(candidate); suffix++)
            candidate = $"{stem}-{suffix}";
        return candidate;
    }

    private void DeleteTemporaryFile()
    {
        try
        {
            File.Delete(temporaryPath);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Could not remove the unfinished save {temporaryPath}: {failure.Message}");
        }
    }
}
