using Raylib_cs;

namespace Sproutwerk.Desktop;

/// <summary>
/// The window's frame pacing when nobody is looking. Minimised, it draws nothing and only looks at its window events
/// a few times a second, so the game costs next to nothing while it waits (see the minimised-window benchmark).
/// Not in front, it runs at 30 frames a second when the player asked for that in the settings.
/// </summary>
public sealed class LowPower
{
    /// <summary>How long a minimised window sleeps between two looks at its events.</summary>
    public const int MinimisedPollMilliseconds = 250;

    private int targetFps = FrameRateChoice.Focused;

    public static void WaitMinimised()
    {
        Thread.Sleep(MinimisedPollMilliseconds);
        Raylib.PollInputEvents();
    }

    public void FollowFocus(ISettingsStore settings)
    {
        var wanted = !Raylib.IsWindowFocused() && FrameRateChoice.LowerWhenUnfocused(settings) ? FrameRateChoice.Unfocused : FrameRateChoice.Focused;
        if (wanted == targetFps) return;
        targetFps = wanted;
        Raylib.SetTargetFPS(wanted);
    }
}
