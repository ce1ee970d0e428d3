using Raylib_cs;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop;

/// <summary>
/// Turns the keyboard into the scene's key input: typed text from the window's character queue, and presses of the
/// editing keys, Enter, Escape and the page keys from its queue of pressed keys (so a press shorter than a frame
/// counts), repeating while held as the system repeats them; F11 and Alt+Enter ask for full screen, Ctrl+Q (Cmd+Q on
/// macOS) to quit. A chord counts when its modifier is held, was pressed just before in the same frame, or was held
/// as the last frame was read (a quick chord's modifier can be pressed in one frame and let go with the key in the next).
/// </summary>
public sealed class WindowKeyboardInput
{
    private bool altHeldLastFrame;
    private bool commandHeldLastFrame;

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
        (KeyboardKey.PageUp, Key.PageUp),
        (KeyboardKey.PageDown, Key.PageDown),
    ];

    private static readonly (KeyboardKey Left, KeyboardKey Right) Alt = (KeyboardKey.LeftAlt, KeyboardKey.RightAlt);

    private static readonly (KeyboardKey Left, KeyboardKey Right) Command = OperatingSystem.IsMacOS()
        ? (KeyboardKey.LeftSuper, KeyboardKey.RightSuper)
        : (KeyboardKey.LeftControl, KeyboardKey.RightControl);

    public void Feed(Scene scene)
    {
        // Characters beyond the first 65,536 (emoji and the like) need two chars and no font of ours draws them.
        for (var typed = Raylib.GetCharPressed(); typed != 0; typed = Raylib.GetCharPressed())
        {
            if (typed <= char.MaxValue) scene.Keyboard.Enqueue(KeyInput.Typed((char)typed));
        }
        var alt = Held(Alt) || altHeldLastFrame;
        var command = Held(Command) || commandHeldLastFrame;
        for (var pressed = (KeyboardKey)Raylib.GetKeyPressed(); pressed != KeyboardKey.Null; pressed = (KeyboardKey)Raylib.GetKeyPressed())
        {
            alt |= Is(pressed, Alt);
            command |= Is(pressed, Command);
            if (Meaning(pressed, alt, command) is { } means) scene.Keyboard.Enqueue(KeyInput.Pressed(means));
        }
        foreach (var (held, means) in KeysOfTheGame)
        {
            if (Raylib.IsKeyPressedRepeat(held) && Meaning(held, alt, command) == means) scene.Keyboard.Enqueue(KeyInput.Pressed(means));
        }
        altHeldLastFrame = Held(Alt);
        commandHeldLastFrame = Held(Command);
    }

    private static Key? Meaning(KeyboardKey pressed, bool alt, bool command)
    {
        if (pressed == KeyboardKey.F11 || (alt && pressed is KeyboardKey.Enter or KeyboardKey.KpEnter)) return Key.FullScreen;
        if (command && pressed == KeyboardKey.Q) return Key.Quit;
        foreach (var (key, means) in KeysOfTheGame)
        {
            if (key == pressed) return means;
        }
        return null;
    }

    private static bool Held((KeyboardKey Left, KeyboardKey Right) modifier) => Raylib.IsKeyDown(modifier.Left) || Raylib.IsKeyDown(modifier.Right);

    private static bool Is(KeyboardKey key, (KeyboardKey Left, KeyboardKey Right) modifier) => key == modifier.Left || key == modifier.Right;
}
