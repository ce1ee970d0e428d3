using System.Globalization;
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// The player's save on disk, <c>savedGame.gd</c> in the data directory. A save that cannot be read is kept aside
/// under a new name, never overwritten; a save that cannot be written leaves the previous one as it was. Only a
/// regular file is ever opened. A save that is a symbolic link (a player may link it into a synced folder) is read
/// and written at the link's target, and the link stays.
///
/// Made to write in the background, <see cref="SaveSoon"/> takes the record as it is and writes it on another
/// thread, so that a frame never waits for the disk to flush it; <see cref="Save"/> writes at once and waits. One save
/// is written at a time, the newest taken first: a record taken before the one last written is dropped, never written
/// over a newer one.
/// </summary>
public sealed class SaveFile : ISaveStore
{
    public const string FileName = "savedGame.gd";
    public const string MalformedSaveMessage = "A SerializationException occurred. Is the save file empty?";

    private readonly ILog log;
    private readonly IClock clock;
    private readonly bool inBackground;
    private readonly RepeatedReport failures = new();
    /// <summary>
    /// Held while a save is written, from the background or not, and while loading waits for one: the failures, the
    /// refusal and the newest number written are the writing's.
    /// </summary>
    private readonly Lock writing = new();
    private int failedSaves;
    private bool writingRefused;
    private long newestWritten;
    /// <summary>Held while the record waiting for the background is handed over or taken.</summary>
    private readonly Lock handing = new();
    private Snapshot? waiting;
    private bool backgroundBusy;
    private long snapshotsTaken;
    private volatile string? problem;
    private int written;

    /// <param name="inBackground">Whether <see cref="SaveSoon"/> writes on another thread (the window's) or at once (a headless run's).</param>
    public SaveFile(string dataDirectory, ILog log, IClock clock, bool inBackground = false)
    {
        Path = System.IO.Path.Combine(dataDirectory, FileName);
        this.log = log;
        this.clock = clock;
        this.inBackground = inBackground;
        Backups = new SaveBackups(dataDirectory, Path, log, clock);
    }

    public string Path { get; }

    public SaveBackups Backups { get; }

    SaveBackups? ISaveStore.Backups => Backups;

    public string? Problem => problem;

    public int Written => Volatile.Read(ref written);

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
        Settle();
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
    public bool Save(Saving record) => Write(Take(record));

    /// <summary>
    /// Replaces the save with the record as it is now, written in the background when this store writes there (a
    /// failure then shows in <see cref="Problem"/> and the log as one of <see cref="Save"/> does), else at once.
    /// </summary>
    public void SaveSoon(Saving record)
    {
        if (!inBackground)
        {
            Save(record);
            return;
        }
        var snapshot = Take(record);
        lock (handing)
        {
            waiting = snapshot;
            if (backgroundBusy) return;
            backgroundBusy = true;
        }
        ThreadPool.UnsafeQueueUserWorkItem(static file => file.WriteWaiting(), this, preferLocal: false);
    }

    /// <summary>The record's bytes as they are now, numbered in the order they were taken.</summary>
    private Snapshot Take(Saving record)
    {
        var bytes = new byte[SaveRecordWriter.Length];
        SaveRecordWriter.Write(record, bytes);
        return new Snapshot(Interlocked.Increment(ref snapshotsTaken), bytes);
    }

    /// <summary>
    /// The background's work: the record waiting, then whatever came meanwhile, until none waits. Each is taken and
    /// written in one hold of the write lock, so whoever holds that lock next finds it on disk or still waiting.
    /// </summary>
    private void WriteWaiting()
    {
        while (true)
        {
            lock (writing)
            {
                if (TakeWaiting(lastOfTheBackground: true) is not { } next) return;
                Write(next);
            }
        }
    }

    /// <summary>The record waiting for the background, now taken off it; none when none waits.</summary>
    private Snapshot? TakeWaiting(bool lastOfTheBackground)
    {
        lock (handing)
        {
            var next = waiting;
            waiting = null;
            if (next == null && lastOfTheBackground) backgroundBusy = false;
            return next;
        }
    }

    /// <summary>Writes now what waits for the background, and waits for what it is writing: the file then holds the newest save.</summary>
    private void Settle()
    {
        lock (writing)
        {
            if (TakeWaiting(lastOfTheBackground: false) is { } pending) Write(pending);
        }
    }

    private bool Write(Snapshot snapshot)
    {
        lock (writing)
        {
            // Taken before the save last written (it waited while a newer one was written at once): that one stands.
            if (snapshot.Number < newestWritten) return true;
            newestWritten = snapshot.Number;
            return WriteAlone(snapshot.Bytes);
        }
    }

    private bool WriteAlone(byte[] bytes)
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
                stream.Write(bytes);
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
        Interlocked.Increment(ref written);
        if (failedSaves > 0) log.Info($"The game is saved again, after {failedSaves} failed saves.");
        failedSaves = 0;
        failures.Clear();
        problem = null;
        return true;
    }

    /// <summary>A save that fails every few seconds logs its first failure, then at most one line a minute.</summary>
    private void ReportFailure(string message, string why)
    {
        failedSaves++;
        if (failures.ShouldWrite(clock.UtcNow, out var heldBack))
            log.Error(heldBack == 0 ? message : $"{message} ({heldBack} more failed saves since the last report)");
        problem = why;
    }

    /// <summary>A record's bytes and the order it was taken in.</summary>
    private sealed record Snapshot(long Number, byte[] Bytes);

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
