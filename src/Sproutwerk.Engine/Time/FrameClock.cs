namespace Sproutwerk.Engine;

/// <summary>The game's clock. Game time advances only with the frames the host steps, so it stops in the background.</summary>
public sealed class FrameClock
{
    private double time;

    /// <summary>Seconds that the current frame covers.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds of game time since the scene started.</summary>
    public float Time => (float)time;

    /// <summary>Game time at double precision, for long runs.</summary>
    public double TimeAsDouble => time;

    public int FrameCount { get; private set; }

    internal void Advance(float deltaTime)
    {
        DeltaTime = deltaTime;
        time += deltaTime;
        FrameCount++;
    }
}
