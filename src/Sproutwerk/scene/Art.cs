using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>The pictures of the game by name; the desktop draws each of them once at start.</summary>
public static class Sprites
{
    public static readonly SpriteId Background = new("background");
    public static readonly SpriteId Coin = new("coin");
    public static readonly SpriteId Tree = new("tree");
    public static readonly SpriteId CashIcon = new("icon-cash");
    public static readonly SpriteId O2Icon = new("icon-o2");
    public static readonly SpriteId DiaIcon = new("icon-dia");
}

/// <summary>The sounds of the game by name; the desktop synthesises each of them once at start.</summary>
public static class Sounds
{
    public static readonly SoundId Tap = new("tap");
    public static readonly SoundId Buy = new("buy");
    public static readonly SoundId Error = new("error");
    public static readonly SoundId Pop = new("pop");
    public static readonly SoundId Chirp = new("chirp");
}

/// <summary>The colours of the main screen, in one place.</summary>
public static class Palette
{
    public static readonly Color Bar = Color.FromBytes(22, 44, 52, 215);
    public static readonly Color Chip = Color.FromBytes(255, 255, 255, 38);
    public static readonly Color Caption = Color.FromBytes(200, 232, 214);
    public static readonly Color PerSecond = Color.FromBytes(170, 226, 160);
    public static readonly Color Plate = Color.FromBytes(0, 0, 0, 46);
    public static readonly Color ToolTip = Color.FromBytes(18, 36, 44, 235);
}
