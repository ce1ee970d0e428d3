using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// The window's own keys, whatever is open: full screen (F11, Alt+Enter) switches it, quit (Ctrl+Q, Cmd+Q) quits as
/// closing the window does.
/// </summary>
public class WindowCommands : Behaviour
{
    protected override void OnEnable() => Scene.Keyboard.UnhandledKey += Follow;

    protected override void OnDisable() => Scene.Keyboard.UnhandledKey -= Follow;

    private void Follow(KeyInput input)
    {
        switch (input.Key)
        {
            case Key.FullScreen: GameRun.Of(Scene).Services.Window.ToggleFullScreen(); break;
            case Key.Quit: GameRun.Of(Scene).Services.Quit.Request(); break;
        }
    }
}
