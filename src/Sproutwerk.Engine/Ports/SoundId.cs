namespace Sproutwerk.Engine;

/// <summary>A sound by name; the audio adapter resolves it to a clip.</summary>
public readonly record struct SoundId(string Name)
{
    public bool IsNone => string.IsNullOrEmpty(Name);
    public override string ToString() => Name;
}
