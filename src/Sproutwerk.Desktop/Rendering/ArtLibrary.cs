using Raylib_cs;
using Sproutwerk.Engine;
using Image = Raylib_cs.Image;

namespace Sproutwerk.Desktop;

/// <summary>
/// The game's pictures as textures, by sprite name. Their pixels are premultiplied; they are drawn with bilinear
/// filtering, and those that come with mipmaps (the ones shown much smaller than they were painted) with trilinear;
/// filtering stops at their edges.
/// </summary>
public sealed class ArtLibrary : IDisposable
{
    private readonly Dictionary<string, Texture2D> textures = new();
    private readonly HashSet<string> reportedUnknown = new();
    private readonly ILog log;

    public ArtLibrary(ILog log) => this.log = log;

    /// <summary>Uploads a picture (on the window's thread); a picture that was not painted is left out.</summary>
    public void Add(PicturePixels pixels)
    {
        if (pixels.IsPainted) Add(pixels.Name, pixels.Width, pixels.Height, pixels.Levels, pixels.Rgba);
    }

    /// <summary>Uploads a picture's premultiplied RGBA pixels, every level's (on the window's thread).</summary>
    public unsafe void Add(string name, int width, int height, int levels, ReadOnlySpan<byte> rgba)
    {
        fixed (byte* data = rgba)
        {
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, levels > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
            // A picture ends at its edges: filtering near one must not reach round to the opposite edge.
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            if (textures.Remove(name, out var replaced)) Raylib.UnloadTexture(replaced);
            textures[name] = texture;
        }
    }

    public bool TryGet(SpriteId sprite, out Texture2D texture)
    {
        if (textures.TryGetValue(sprite.Name, out texture)) return true;
        if (reportedUnknown.Add(sprite.Name)) log.Warning($"No picture is drawn for the sprite \"{sprite.Name}\"; showing a plain rectangle.");
        return false;
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values) Raylib.UnloadTexture(texture);
        textures.Clear();
    }
}
