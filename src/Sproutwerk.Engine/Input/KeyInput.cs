namespace Sproutwerk.Engine;

/// <summary>
/// The keys that edit text, answer a dialog or page through a list, and the window's own two commands (full screen,
/// quit), whichever keys the system gives them; every other key reaches the game as typed text or not at all.
/// <see cref="None"/> marks an event that is typed text.
/// </summary>
public enum Key { None, Enter, Escape, Backspace, Delete, Left, Right, Home, End, PageUp, PageDown, FullScreen, Quit }

/// <summary>
/// A raw keyboard event from the host: a typed character, or a press of a <see cref="Engine.Key"/> (held keys
/// repeat).
/// </summary>
public readonly record struct KeyInput(Key Key, char Character)
{
    public static KeyInput Typed(char character) => new(Key.None, character);

    public static KeyInput Pressed(Key key) => new(key, '\0');
}
