namespace Sproutwerk;

/// <summary>
/// A report that may repeat many times (a failing save, a warning every frame): the first one is written, then at
/// most one a minute, each telling how many were held back since the last one written.
/// </summary>
public sealed class RepeatedReport
{
    public static readonly TimeSpan Interval = TimeSpan.FromMinutes(1);

    private DateTime? lastWritten;

    /// <summary>Repeats held back since the last report written.</summary>
    public int HeldBack { get; private set; }

    /// <summary>
    /// Whether a report at <paramref name="now"/> would be written: the first one, or a minute after the last one
    /// written. A clock set back counts as time gone by, so a report is never held back for longer than a minute.
    /// </summary>
    public bool IsDue(DateTime now) => lastWritten is not { } last || now < last || now - last >= Interval;

    /// <summary>Whether to write the report at <paramref name="now"/>; when so, <paramref name="heldBack"/> is the count since the last one.</summary>
    public bool ShouldWrite(DateTime now, out int heldBack)
    {
        if (!IsDue(now))
        {
            HeldBack++;
            heldBack = 0;
            return false;
        }
        heldBack = HeldBack;
        HeldBack = 0;
        lastWritten = now;
        return true;
    }

    /// <summary>The trouble is over: the next report is written at once.</summary>
    public void Clear()
    {
        lastWritten = null;
        HeldBack = 0;
    }
}
