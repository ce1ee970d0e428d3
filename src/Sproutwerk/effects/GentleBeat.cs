namespace Sproutwerk;

/// <summary>
/// The beat the screen's slow gentle motion steps on: eight steps a second, about the time the fastest cloud takes to
/// move by a pixel in a window of the usual size. Stepping together, the clouds change the picture on the same
/// frames, so the window shows a few frames a second for all of them rather than one whenever any of them has
/// moved a pixel.
/// </summary>
public static class GentleBeat
{
    public const double StepSeconds = 0.125;

    /// <summary>The number of the beat a moment of game time falls in.</summary>
    public static long Of(double gameSeconds) => (long)Math.Floor(gameSeconds / StepSeconds);
}
