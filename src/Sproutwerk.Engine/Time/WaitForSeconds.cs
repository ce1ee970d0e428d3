namespace Sproutwerk.Engine;

/// <summary>Yielded by a timed routine to wait for some seconds of game time.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
