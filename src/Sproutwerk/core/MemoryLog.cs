using Sproutwerk.Engine;

namespace Sproutwerk;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>
/// Keeps the recent log lines in memory, optionally passing each one on; the headless host and the tests read them
/// back. A long run keeps at least the last <see cref="Capacity"/> lines and never more than twice that.
/// </summary>
public sealed class MemoryLog : ILog
{
    public const int Capacity = 10_000;

    private readonly List<LogEntry> entries = new();
    private readonly ILog? next;

    public MemoryLog(ILog? next = null) => this.next = next;

    /// <summary>The recent lines, oldest first.</summary>
    public IReadOnlyList<LogEntry> Entries => entries;

    public void Info(string message) { Keep(new(LogLevel.Info, message)); next?.Info(message); }
    public void Warning(string message) { Keep(new(LogLevel.Warning, message)); next?.Warning(message); }
    public void Error(string message) { Keep(new(LogLevel.Error, message)); next?.Error(message); }

    public bool Contains(LogLevel level, string message) => entries.Contains(new LogEntry(level, message));

    /// <summary>The oldest lines go a whole <see cref="Capacity"/> at a time, so keeping a line stays cheap.</summary>
    private void Keep(LogEntry entry)
    {
        if (entries.Count == 2 * Capacity) entries.RemoveRange(0, Capacity);
        entries.Add(entry);
    }
}
