namespace Sproutwerk;

/// <summary>The game's window, as far as the game asks things of it: full screen or not.</summary>
public interface IWindowControl
{
    bool FullScreen { get; }

    void ToggleFullScreen();
}

/// <summary>No window (a headless run): full screen is only a flag, so a script's F11 is seen and remembered all the same.</summary>
public sealed class NoWindow : IWindowControl
{
    public bool FullScreen { get; private set; }

    public void ToggleFullScreen() => FullScreen = !FullScreen;
}
