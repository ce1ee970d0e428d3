namespace Sproutwerk.Engine;

/// <summary>A picture by name; the renderer resolves it to a texture.</summary>
public readonly record struct SpriteId(string Name)
{
    public bool IsNone => string.IsNullOrEmpty(Name);
    public override string ToString() => Name;
}

/// <summary>A sound by name; the audio adapter resolves it to a clip.</summary>
public readonly record struct SoundId(string Name)
{
    public bool IsNone => string.IsNullOrEmpty(Name);
    public override string ToString() => Name;
}
