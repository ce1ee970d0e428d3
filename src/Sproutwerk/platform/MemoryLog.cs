using Sproutwerk.Engine;

namespace Sproutwerk;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>Keeps every log line in memory, optionally passing it on; the headless host and the tests read it back.</summary>
public sealed class MemoryLog : ILog
{
    private readonly List<LogEntry> entries = new();
    private readonly ILog? next;

    public MemoryLog(ILog? next = null) => this.next = next;

    public IReadOnlyList<LogEntry> Entries => entries;

    public void Info(string message) { entries.Add(new(LogLevel.Info, message)); next?.Info(message); }
    public void Warning(string message) { entries.Add(new(LogLevel.Warning, message)); next?.Warning(message); }
    public void Error(string message) { entries.Add(new(LogLevel.Error, message)); next?.Error(message); }

    public bool Contains(LogLevel level, string message) => entries.Contains(new LogEntry(level, message));
}
