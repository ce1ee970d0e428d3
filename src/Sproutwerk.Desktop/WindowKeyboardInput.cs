using Raylib_cs;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop;

/// <summary>
/// Turns the keyboard into the scene's key input: typed text from the window's character queue, and presses of the
/// editing keys, Enter, Escape and the page keys, repeating while held as the system repeats them; F11 and Alt+Enter
/// ask for full screen, Ctrl+Q (Cmd+Q on macOS) to quit.
/// </summary>
public sealed class WindowKeyboardInput
{
    private static readonly (KeyboardKey Pressed, Key Means)[] KeysOfTheGame =
    [
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.Delete, Key.Delete),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Home, Key.Home),
        (KeyboardKey.End, Key.End),
        (KeyboardKey.PageUp, Key.PageUp),
        (KeyboardKey.PageDown, Key.PageDown),
    ];

    private static readonly KeyboardKey[] EnterKeys = [KeyboardKey.Enter, KeyboardKey.KpEnter];

    public void Feed(Scene scene)
    {
        // Characters beyond the first 65,536 (emoji and the like) need two chars and no font of ours draws them.
        for (var typed = Raylib.GetCharPressed(); typed != 0; typed = Raylib.GetCharPressed())
        {
            if (typed <= char.MaxValue) scene.Keyboard.Enqueue(KeyInput.Typed((char)typed));
        }
        foreach (var (pressed, means) in KeysOfTheGame)
        {
            if (PressedOrRepeated(pressed)) scene.Keyboard.Enqueue(KeyInput.Pressed(means));
        }
        var alt = Held(KeyboardKey.LeftAlt, KeyboardKey.RightAlt);
        foreach (var enter in EnterKeys)
        {
            if (alt ? Raylib.IsKeyPressed(enter) : PressedOrRepeated(enter)) scene.Keyboard.Enqueue(KeyInput.Pressed(alt ? Key.FullScreen : Key.Enter));
        }
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) scene.Keyboard.Enqueue(KeyInput.Pressed(Key.FullScreen));
        var command = OperatingSystem.IsMacOS() ? Held(KeyboardKey.LeftSuper, KeyboardKey.RightSuper) : Held(KeyboardKey.LeftControl, KeyboardKey.RightControl);
        if (command && Raylib.IsKeyPressed(KeyboardKey.Q)) scene.Keyboard.Enqueue(KeyInput.Pressed(Key.Quit));
    }

    private static bool PressedOrRepeated(KeyboardKey key) => Raylib.IsKeyPressed(key) || Raylib.IsKeyPressedRepeat(key);

    private static bool Held(KeyboardKey left, KeyboardKey right) => Raylib.IsKeyDown(left) || Raylib.IsKeyDown(right);
}
