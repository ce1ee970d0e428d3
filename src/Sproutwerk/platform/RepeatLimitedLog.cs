using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// Passes log lines on, but a warning or an error whose text repeats (say once a frame) is written at most once a
/// minute, with the number of repeats held back since it was last written. Info lines all pass. Lines may come from
/// several threads at once (the start's threads log beside the window's); the log it passes them to must take that too.
/// </summary>
public sealed class RepeatLimitedLog(ILog next, IClock clock) : ILog, IDisposable
{
    /// <summary>More different texts than this and the quiet ones are forgotten, so the table stays small.</summary>
    private const int MostTextsFollowed = 1000;

    private readonly Dictionary<(LogLevel, string), RepeatedReport> reports = new();
    private readonly Lock gate = new();

    public void Info(string message) => next.Info(message);
    public void Warning(string message) => Limit(LogLevel.Warning, message);
    public void Error(string message) => Limit(LogLevel.Error, message);

    /// <summary>Writes the counts still held back, so no repeat goes untold.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            foreach (var ((level, message), report) in reports)
            {
                if (report.HeldBack > 0) Write(level, message, report.HeldBack);
            }
            reports.Clear();
        }
    }

    private void Limit(LogLevel level, string message)
    {
        lock (gate) LimitAlone(level, message);
    }

    private void LimitAlone(LogLevel level, string message)
    {
        if (!reports.TryGetValue((level, message), out var report))
        {
            if (reports.Count >= MostTextsFollowed) ForgetQuietTexts();
            reports[(level, message)] = report = new RepeatedReport();
        }
        if (report.ShouldWrite(clock.UtcNow, out var heldBack)) Write(level, message, heldBack);
    }

    private void ForgetQuietTexts()
    {
        var now = clock.UtcNow;
        foreach (var (key, report) in reports)
        {
            if (!report.IsDue(now)) continue;
            if (report.HeldBack > 0) Write(key.Item1, key.Item2, report.HeldBack);
            reports.Remove(key);
        }
    }

    private void Write(LogLevel level, string message, int heldBack)
    {
        var line = heldBack == 0 ? message : $"{message} ({heldBack} more times since it was last written)";
        if (level == LogLevel.Error) next.Error(line);
        else next.Warning(line);
    }
}
