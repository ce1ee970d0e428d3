namespace Sproutwerk.Desktop;

/// <summary>
/// When the window loop's frames come and which of them are shown. The game steps once a frame, at the frame rate;
/// a frame whose picture changed is shown (so while anything moves, the window shows every frame), one whose picture
/// did not change is not, and the loop only looks at the window's events and waits for the next frame. Nothing wakes
/// a waiting window when the player moves the mouse or presses a key, so the wait is never longer than one frame:
/// whatever the player does is seen at the next frame, and answered within a frame. A frame that ran late is not
/// made up for by hurrying the next ones. The kept picture is shown again now and then even when nothing changed, so
/// a window that another one covered for a while does not stay blank where it was covered.
/// </summary>
public sealed class FramePacing
{
    /// <summary>The longest the window goes without showing its picture again.</summary>
    public const double RefreshSeconds = 1.0;

    private double frameSeconds;
    private double due;
    private double lastFrameEnd;
    private double lastShown;
    private bool showNext;

    public FramePacing(int framesPerSecond, double now)
    {
        SetRate(framesPerSecond);
        lastShown = now;
        Resume(now);
        due = now + frameSeconds;
    }

    public int FramesPerSecond { get; private set; }

    /// <summary>
    /// The game time the next frame steps: the last frame's length as it was planned (exactly one frame when it was on
    /// time, so the game does not follow the jitter of the waits), or as long as it took when it ran late.
    /// </summary>
    public float StepSeconds { get; private set; }

    /// <summary>Frames a second from now on; the next frame comes no later than one frame of the new rate.</summary>
    public void SetRate(int framesPerSecond)
    {
        FramesPerSecond = Math.Max(1, framesPerSecond);
        frameSeconds = 1.0 / FramesPerSecond;
    }

    /// <summary>
    /// After a pause (the window minimised, the pictures loading): frames again from now, the next one a frame long and
    /// shown as soon as it is drawn, since the window has shown nothing of the game for a while.
    /// </summary>
    public void Resume(double now)
    {
        ShowNext();
        lastFrameEnd = now;
        due = now;
        StepSeconds = (float)frameSeconds;
    }

    /// <summary>
    /// How long to wait, from now, before the frame is shown (or, when it is not, before the window's events are looked
    /// at): until it is due, never more than one frame, and not at all when it is late.
    /// </summary>
    public TimeSpan WaitBeforeShowing(double now)
    {
        var end = Math.Clamp(due, now, now + frameSeconds);
        due = end + frameSeconds;
        StepSeconds = (float)Math.Max(0.0, end - lastFrameEnd);
        lastFrameEnd = end;
        return TimeSpan.FromSeconds(end - now);
    }

    /// <summary>The next frame is shown whatever changed: the window was away (minimised, out of focus) and may have lost what it showed.</summary>
    public void ShowNext() => showNext = true;

    /// <summary>
    /// Whether the frame is shown: when its picture changed, when the window was away, or when the kept picture was
    /// last shown a while ago.
    /// </summary>
    public bool Shows(bool pictureChanged, double now)
    {
        if (!pictureChanged && !showNext && now - lastShown < RefreshSeconds && now >= lastShown) return false;
        showNext = false;
        lastShown = now;
        return true;
    }
}
