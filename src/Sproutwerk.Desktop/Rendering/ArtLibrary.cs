using Raylib_cs;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop;

/// <summary>The game's pictures, drawn by code once at start into textures.</summary>
public sealed class ArtLibrary : IDisposable
{
    private readonly Dictionary<string, Texture2D> textures = new();

    public ArtLibrary(ILog log)
    {
    }

    public bool TryGet(SpriteId sprite, out Texture2D texture) => textures.TryGetValue(sprite.Name, out texture);

    public void Dispose()
    {
        foreach (var texture in textures.Values) Raylib.UnloadTexture(texture);
        textures.Clear();
    }
}
