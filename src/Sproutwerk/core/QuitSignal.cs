namespace Sproutwerk;

/// <summary>The game asks its host to quit (for example when the player declines the terms); the host's loop ends the run.</summary>
public sealed class QuitSignal
{
    public bool Requested { get; private set; }

    public void Request() => Requested = true;
}
