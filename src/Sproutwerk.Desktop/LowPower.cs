using Raylib_cs;

namespace Sproutwerk.Desktop;

/// <summary>
/// The window's frame rate when nobody is looking. Minimised, it draws nothing and only looks at its window events
/// a few times a second, so the game costs next to nothing while it waits (see the minimised-window benchmark).
/// Not in front, it runs at 30 frames a second when the player asked for that in the settings; in front, at the
/// monitor's rate.
/// </summary>
public sealed class LowPower
{
    /// <summary>How long a minimised window sleeps between two looks at its events.</summary>
    public const int MinimisedPollMilliseconds = 250;

    private bool? focused;
    private int monitorRate = FrameRateChoice.Focused;

    public static void WaitMinimised()
    {
        Thread.Sleep(MinimisedPollMilliseconds);
        Raylib.PollInputEvents();
    }

    public void FollowFocus(ISettingsStore settings, FramePacing pacing)
    {
        var nowFocused = Raylib.IsWindowFocused();
        if (nowFocused != focused)
        {
            // The window may have been moved to another monitor, or covered.
            monitorRate = MonitorRate();
            pacing.ShowNext();
        }
        focused = nowFocused;
        var wanted = !nowFocused && FrameRateChoice.LowerWhenUnfocused(settings) ? FrameRateChoice.Unfocused : monitorRate;
        if (wanted != pacing.FramesPerSecond) pacing.SetRate(wanted);
    }

    /// <summary>The refresh rate of the window's monitor, or 60 frames a second when it tells none.</summary>
    private static int MonitorRate()
    {
        var hertz = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        return hertz > 0 ? hertz : FrameRateChoice.Focused;
    }
}
