using System.Globalization;
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// The player's save on disk, <c>savedGame.gd</c> in the data directory. A save that cannot be read is kept aside
/// under a new name, never overwritten; a save that cannot be written leaves the previous one as it was. Only a
/// regular file is ever opened. A save that is a symbolic link (a player may link it into a synced folder) is read
/// and written at the link's target, and the link stays.
/// </summary>
public sealed class SaveFile : ISaveStore
{
    public const string FileName = "savedGame.gd";
    public const string MalformedSaveMessage = "A SerializationException occurred. Is the save file empty?";

    private readonly ILog log;
    private readonly IClock clock;
    private readonly RepeatedReport failures = new();
    private int failedSaves;
    private bool writingRefused;

    public SaveFile(string dataDirectory, ILog log, IClock clock)
    {
        Path = System.IO.Path.Combine(dataDirectory, FileName);
        this.log = log;
        this.clock = clock;
        Backups = new SaveBackups(dataDirectory, Path, log, clock);
    }

    public string Path { get; }

    public SaveBackups Backups { get; }

    SaveBackups? ISaveStore.Backups => Backups;

    public string? Problem { get; private set; }

    public int Written { get; private set; }

    /// <summary>
    /// Why the save in this data directory could never be written, whatever the run does: a folder stands at its
    /// path, or the save file is read-only. Null when nothing stands in the way. Changes nothing.
    /// </summary>
    public static string? NeverWritable(string dataDirectory)
    {
        var path = System.IO.Path.Combine(dataDirectory, FileName);
        var kind = FileKinds.Of(path);
        if (kind == FileKind.Directory) return $"the save file {path} is a folder";
        if (kind != FileKind.Regular) return null;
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
        switch (FileKinds.Of(Path))
        {
            case FileKind.Missing or FileKind.Directory:
                return new Saving();
            case FileKind.Other or FileKind.Device:
                // A named pipe or a device (perhaps behind a link) is moved aside itself, never its target.
                KeepAside(Path, () => log.Error($"The save file {Path} is not a regular file; it was not opened."));
                return new Saving();
        }
        var target = Target();
        try
        {
            Saving record;
            int extraBytes;
            using (var stream = File.OpenRead(target)) record = SaveRecordReader.Read(stream, out extraBytes);
            if (extraBytes > 0) KeepCopy(target, extraBytes);
            return record;
        }
        catch (MalformedSaveException)
        {
            KeepAside(target, () => log.Info(MalformedSaveMessage));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            KeepAside(target, () => log.Error($"Could not read the save file {Path}: {failure.Message}"));
        }
        return new Saving();
    }

    /// <summary>Replaces the save with <paramref name="record"/>; false, with the old save untouched, when that fails.</summary>
    public bool Save(Saving record)
    {
        if (writingRefused)
        {
            ReportFailure($"Not saving: the save file {Path} as it was could not be kept aside, so it must not be replaced.", SaveProblem.OldSaveInTheWay);
            return false;
        }
        var target = Target();
        var temporaryPath = target + ".tmp";
        try
        {
            using (var stream = new FileStream(temporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                SaveRecordWriter.Write(record, stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporaryPath, target, overwrite: true);
            DirectoryFlush.Flush(System.IO.Path.GetDirectoryName(target)!);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            ReportFailure($"Could not write the save file {Path}: {failure.Message}", SaveProblem.Of(failure, target));
            DeleteTemporaryFile(temporaryPath);
            return false;
        }
        Written++;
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

    /// <summary>
    /// The file the save really is: the final target when the save path is a symbolic link (it need not exist yet),
    /// else the save path itself.
    /// </summary>
    private string Target()
    {
        try
        {
            return File.ResolveLinkTarget(Path, returnFinalTarget: true)?.FullName ?? Path;
        }
        catch (IOException)
        {
            return Path; // links in a loop: writing replaces the link with the save
        }
    }

    private void KeepAside(string unread, Action reportWhyUnread)
    {
        try
        {
            var keptAt = FreeCorruptPath(unread);
            File.Move(unread, keptAt);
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

    /// <summary>
    /// A whole save with bytes after its end loads, but the first save would drop those bytes: a copy of the file as
    /// it is goes aside first. Without the copy, the file is never replaced.
    /// </summary>
    private void KeepCopy(string original, int extraBytes)
    {
        try
        {
            var keptAt = FreeCorruptPath(original);
            File.Copy(original, keptAt);
            log.Warning($"The save file {Path} has {extraBytes} extra bytes after its end; it was loaded, and the file as it was is kept as {keptAt}.");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            log.Error($"The save file {Path} has {extraBytes} extra bytes after its end and could not be copied aside ({failure.Message}); the game will not save this run.");
            writingRefused = true;
        }
    }

    private string FreeCorruptPath(string unread)
    {
        var stem = $"{unread}.corrupt-{clock.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture)}";
        var candidate = stem;
        for (var suffix = 1; File.Exists(candidate) || Directory.Exists(candidate); suffix++)
            candidate = $"{stem}-{suffix}";
        return candidate;
    }

    private void DeleteTemporaryFile(string temporaryPath)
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
