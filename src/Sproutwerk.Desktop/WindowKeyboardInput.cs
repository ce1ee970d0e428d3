using Raylib_cs;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop;

/// <summary>
/// Turns the keyboard into the scene's key input: typed text from the window's character queue, and presses of the
/// editing keys, Enter and Escape, repeating while held as the system repeats them.
/// </summary>
public sealed class WindowKeyboardInput
{
    private static readonly (KeyboardKey Pressed, Key Means)[] KeysOfTheGame =
    [
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.Delete, Key.Delete),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Home, Key.Home),
        (KeyboardKey.End, Key.End),
    ];

    public void Feed(Scene scene)
    {
        // Characters beyond the first 65,536 (emoji and the like) need two chars and no font of ours draws them.
        for (var typed = Raylib.GetCharPressed(); typed != 0; typed = Raylib.GetCharPressed())
        {
            if (typed <= char.MaxValue) scene.Keyboard.Enqueue(KeyInput.Typed((char)typed));
        }
        foreach (var (pressed, means) in KeysOfTheGame)
        {
            if (Raylib.IsKeyPressed(pressed) || Raylib.IsKeyPressedRepeat(pressed)) scene.Keyboard.Enqueue(KeyInput.Pressed(means));
        }
    }
}
