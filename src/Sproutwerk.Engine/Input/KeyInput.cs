namespace Sproutwerk.Engine;

/// <summary>
/// The keys that edit text or answer a dialog; every other key reaches the game as typed text or not at all.
/// <see cref="None"/> marks an event that is typed text.
/// </summary>
public enum Key { None, Enter, Escape, Backspace, Delete, Left, Right, Home, End }

/// <summary>
/// A raw keyboard event from the host: a typed character, or a press of a <see cref="Engine.Key"/> (held keys
/// repeat).
/// </summary>
public readonly record struct KeyInput(Key Key, char Character)
{
    public static KeyInput Typed(char character) => new(Key.None, character);

    public static KeyInput Pressed(Key key) => new(key, '\0');
}
