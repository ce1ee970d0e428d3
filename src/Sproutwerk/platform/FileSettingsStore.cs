using System.Globalization;
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// Stored settings in a small text file of "key=value" lines in the data directory, rewritten whole through a
/// temporary file so a crash mid-write keeps the previous settings. A file that is no small regular file (a pipe, a
/// device, over <see cref="MaxBytes"/>) is ignored with one warning, as malformed lines are. The window's thread and
/// the game being made beside it share the store, so each reading and change holds it alone.
/// </summary>
public sealed class FileSettingsStore : ISettingsStore
{
    /// <summary>Far more than the few settings the game keeps, even with a damaged file's thousands of bad lines.</summary>
    public const int MaxBytes = 4 * 1024 * 1024;

    private readonly string path;
    private readonly ILog log;
    private readonly Dictionary<string, int> values = new();
    private readonly Lock gate = new();

    public FileSettingsStore(string dataDirectory, ILog log)
    {
        path = Path.Combine(dataDirectory, "settings.txt");
        this.log = log;
        Read();
    }

    public bool HasKey(string key)
    {
        lock (gate) return values.ContainsKey(key);
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (gate) return values.TryGetValue(key, out var value) ? value : defaultValue;
    }

    public void SetInt(string key, int value) => SetInts([(key, value)]);

    /// <summary>Writes the file once for all the changes, and not at all when none changes a value.</summary>
    public void SetInts(IReadOnlyList<(string Key, int Value)> changes)
    {
        lock (gate)
        {
            var changed = false;
            foreach (var (key, value) in changes)
            {
                if (values.TryGetValue(key, out var old) && old == value) continue;
                values[key] = value;
                changed = true;
            }
            if (changed) Write();
        }
    }

    /// <summary>Good lines are kept; the malformed ones, however many, are told in one warning with the first of them.</summary>
    private void Read()
    {
        if (FileKinds.Of(path) == FileKind.Missing) return;
        string text;
        try
        {
            text = RegularFile.ReadAllText(path, MaxBytes);
        }
        catch (NotASmallFileException e)
        {
            log.Warning($"Ignoring the settings {path}: {e.Message}");
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not read the settings in {path}: {e.Message}");
            return;
        }
        var malformed = 0;
        string? firstMalformed = null;
        foreach (var rawLine in text.Split('\n'))
        {
            var line = rawLine.TrimEnd('\r');
            var split = line.IndexOf('=');
            if (split <= 0 || !int.TryParse(line.AsSpan(split + 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            {
                if (line.Length == 0) continue;
                malformed++;
                firstMalformed ??= line.Length <= 80 ? line : line[..80] + "…";
                continue;
            }
            values[line[..split]] = value;
        }
        if (malformed > 0) log.Warning($"Ignoring {malformed} malformed lines in the settings {path}, the first: '{firstMalformed}'");
    }

    private void Write()
    {
        var temporary = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            using (var writer = new StreamWriter(stream))
            {
                foreach (var (key, value) in values) writer.WriteLine(key + "=" + value.ToString(CultureInfo.InvariantCulture));
                writer.Flush();
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
            DirectoryFlush.Flush(Path.GetDirectoryName(path)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not write the settings to {path}: {e.Message}");
            try { File.Delete(temporary); }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException) { /* the old settings are still in place */ }
        }
    }
}
