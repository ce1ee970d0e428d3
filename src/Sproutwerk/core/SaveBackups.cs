using System.Globalization;
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// Copies of the save in <c>backups/</c> of the data directory, each named after the moment it was taken
/// (<c>savedGame-20261223-120000.gd</c>, UTC). Of them the newest ten are kept, and the newest of each of the last
/// seven days (the computer's days); older ones are removed when a new one is kept. Only copies that read as a save
/// count: an empty one (a copy a full disk cut short) is removed, a broken one is left alone and listed as broken, and
/// neither pushes a good one out. Files of other names in the folder, or with a time the calendar cannot hold, are
/// some other file and are left alone.
/// </summary>
public sealed class SaveBackups
{
    public const string FolderName = "backups";
    public const int NewestKept = 10;
    public const int DaysKept = 7;
    private const string Prefix = "savedGame-";
    private const string Suffix = ".gd";
    private const string StampFormat = "yyyyMMdd-HHmmss";

    // A day from the ends of the calendar, every time zone's local day of a backup exists.
    private static readonly DateTime EarliestTaken = DateTime.MinValue.AddDays(1);
    private static readonly DateTime LatestTaken = DateTime.MaxValue.AddDays(-1);

    private readonly string savePath;
    private readonly ILog log;
    private readonly IClock clock;

    public SaveBackups(string dataDirectory, string savePath, ILog log, IClock clock)
    {
        Folder = System.IO.Path.Combine(dataDirectory, FolderName);
        this.savePath = savePath;
        this.log = log;
        this.clock = clock;
    }

    public string Folder { get; }

    /// <summary>There is a save on disk to copy.</summary>
    public bool HasSaveToKeep => FileKinds.Of(savePath) == FileKind.Regular;

    /// <summary>
    /// Keeps a copy of the save as it is on disk now; false, with why in a few words (and a log line), when there is
    /// none or it cannot be copied. A copy cut short is removed again, so a disk that fills leaves nothing behind.
    /// </summary>
    public bool Keep(out string problem)
    {
        problem = "";
        if (!HasSaveToKeep)
        {
            problem = "there is no save to copy";
            return false;
        }
        string? copy = null;
        try
        {
            Directory.CreateDirectory(Folder);
            copy = FreePath(clock.UtcNow);
            File.Copy(savePath, copy);
            log.Info($"Kept a backup of the save as {copy}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = FileKinds.Of(Folder) is FileKind.Regular or FileKind.Device or FileKind.Other ? "a file stands where the backups folder belongs" : SaveProblem.Of(e, copy ?? savePath);
            log.Warning($"Could not keep a backup of the save in {Folder}: {e.Message}");
            if (copy != null) RemoveUnfinished(copy);
            return false;
        }
        Prune();
        return true;
    }

    private void RemoveUnfinished(string copy)
    {
        try
        {
            File.Delete(copy);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Could not remove the unfinished backup {copy}: {e.Message}");
        }
    }

    /// <summary>When the newest backup was taken; none when there is no backup.</summary>
    public DateTime? NewestTakenUtc => Taken().Select(static t => (DateTime?)t.TakenUtc).FirstOrDefault();

    /// <summary>Every backup, newest first, each read to tell what it holds (or that it is broken).</summary>
    public IReadOnlyList<BackupEntry> List() =>
        Taken().Select(static t => new BackupEntry(t.Path, t.TakenUtc, SaveFileReading.TryRead(t.Path, out _) is { } record ? SaveSummary.Of(record) : null)).ToList();

    /// <summary>
    /// Removes what the schedule no longer keeps: all but the newest ten and the newest of each of the last seven days,
    /// counting only the copies that read as a save; empty copies go too. One walk from the newest back: a day's first
    /// good backup met is its newest.
    /// </summary>
    public void Prune()
    {
        var offset = LocalTime.Offset(clock);
        var today = (clock.UtcNow + offset).Date;
        var lastDay = DateTime.MaxValue;
        var good = 0;
        foreach (var (path, takenUtc) in Taken())
        {
            var empty = IsEmpty(path);
            if (!empty && SaveFileReading.TryRead(path, out _) == null) continue;
            if (!empty)
            {
                var day = (takenUtc + offset).Date;
                var newestOfItsDay = day != lastDay;
                lastDay = day;
                if (good++ < NewestKept || (newestOfItsDay && (today - day).TotalDays < DaysKept)) continue;
            }
            try
            {
                File.Delete(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Warning($"Could not remove the old backup {path}: {e.Message}");
            }
        }
    }

    private static bool IsEmpty(string path)
    {
        try
        {
            return FileKinds.Of(path) == FileKind.Regular && new FileInfo(path).Length == 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>The backups by the time in their names, newest first.</summary>
    private List<(string Path, DateTime TakenUtc)> Taken()
    {
        if (!Directory.Exists(Folder)) return [];
        var found = new List<(string Path, DateTime TakenUtc)>();
        try
        {
            foreach (var path in Directory.EnumerateFiles(Folder, Prefix + "*" + Suffix))
            {
                if (TryReadName(System.IO.Path.GetFileName(path), out var taken)) found.Add((path, taken));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Could not look through the backups in {Folder}: {e.Message}");
        }
        found.Sort(static (a, b) => b.TakenUtc.CompareTo(a.TakenUtc));
        return found;
    }

    /// <summary>
    /// When the backup of a file name was taken, ordered by its counter within its second ("-2", "-3" for a second
    /// backup in the same second); false for a name that is no backup's: another form, or a time so near the ends of
    /// the calendar that the computer's own day of it does not exist.
    /// </summary>
    internal static bool TryReadName(string fileName, out DateTime takenUtc)
    {
        takenUtc = default;
        if (!fileName.StartsWith(Prefix, StringComparison.Ordinal) || !fileName.EndsWith(Suffix, StringComparison.Ordinal)) return false;
        var stamp = fileName[Prefix.Length..^Suffix.Length];
        var time = stamp.Length > StampFormat.Length ? stamp[..StampFormat.Length] : stamp;
        var counter = stamp.Length > StampFormat.Length && int.TryParse(stamp[(StampFormat.Length + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0;
        if (!TryReadStamp(time, out var taken)) return false;
        if (taken < EarliestTaken || taken > LatestTaken - TimeSpan.FromTicks(counter)) return false;
        takenUtc = taken.AddTicks(counter);
        return true;
    }

    /// <summary>
    /// The time (UTC) of a stamp in the one form a backup's name has, "yyyyMMdd-HHmmss", read digit by digit: the
    /// general date reader sets up the culture's whole date parser first, which holds more than a megabyte.
    /// </summary>
    internal static bool TryReadStamp(string stamp, out DateTime utc)
    {
        utc = default;
        if (stamp.Length != StampFormat.Length || stamp[8] != '-') return false;
        if (!Digits(stamp, 0, 4, out var year) || !Digits(stamp, 4, 2, out var month) || !Digits(stamp, 6, 2, out var day)
            || !Digits(stamp, 9, 2, out var hour) || !Digits(stamp, 11, 2, out var minute) || !Digits(stamp, 13, 2, out var second)) return false;
        if (year < 1 || month is < 1 or > 12 || day < 1 || day > DateTime.DaysInMonth(year, month) || hour > 23 || minute > 59 || second > 59) return false;
        utc = new DateTime(year, month, day, hour, minute, second, DateTimeKind.Utc);
        return true;
    }

    private static bool Digits(string text, int start, int length, out int value) =>
        int.TryParse(text.AsSpan(start, length), NumberStyles.None, CultureInfo.InvariantCulture, out value);

    private string FreePath(DateTime utc)
    {
        var stem = System.IO.Path.Combine(Folder, Prefix + utc.ToString(StampFormat, CultureInfo.InvariantCulture));
        var candidate = stem + Suffix;
        for (var counter = 2; File.Exists(candidate); counter++) candidate = $"{stem}-{counter}{Suffix}";
        return candidate;
    }
}
