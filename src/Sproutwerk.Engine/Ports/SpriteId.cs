namespace Sproutwerk.Engine;

/// <summary>A picture by name; the renderer resolves it to a texture.</summary>
public readonly record struct SpriteId(string Name)
{
    public bool IsNone => string.IsNullOrEmpty(Name);
    public override string ToString() => Name;
}
