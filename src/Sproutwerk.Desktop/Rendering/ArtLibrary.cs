using Raylib_cs;
using Sproutwerk.Engine;
using Image = Raylib_cs.Image;

namespace Sproutwerk.Desktop;

/// <summary>
/// The game's pictures as textures, by sprite name. Their pixels are premultiplied, and they are drawn with bilinear
/// filtering; a texture that is drawn much smaller than it was painted gets mipmaps the first time it is, so it stays
/// smooth without every texture paying for them.
/// </summary>
public sealed class ArtLibrary : IDisposable
{
    /// <summary>Drawn at less than half its painted size, a texture is given mipmaps.</summary>
    public const float MipmapBelowScale = 0.5f;

    private readonly Dictionary<string, Texture2D> textures = new();
    private readonly HashSet<string> reportedUnknown = new();
    private readonly ILog log;

    public ArtLibrary(ILog log) => this.log = log;

    /// <summary>Uploads a picture (on the window's thread); a picture that was not painted is left out.</summary>
    public unsafe void Add(PicturePixels pixels)
    {
        if (!pixels.IsPainted) return;
        fixed (byte* data = pixels.Rgba)
        {
            var image = new Image { Data = data, Width = pixels.Width, Height = pixels.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            if (textures.Remove(pixels.Name, out var replaced)) Raylib.UnloadTexture(replaced);
            textures[pixels.Name] = texture;
        }
    }

    public bool TryGet(SpriteId sprite, out Texture2D texture)
    {
        if (textures.TryGetValue(sprite.Name, out texture)) return true;
        if (reportedUnknown.Add(sprite.Name)) log.Warning($"No picture is drawn for the sprite \"{sprite.Name}\"; showing a plain rectangle.");
        return false;
    }

    /// <summary>Gives a sprite's texture mipmaps the first time it is drawn at less than half its painted size.</summary>
    public void MipmapIfShrunk(SpriteId sprite, ref Texture2D texture, float drawnScale)
    {
        if (drawnScale >= MipmapBelowScale || texture.Mipmaps > 1) return;
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        textures[sprite.Name] = texture;
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values) Raylib.UnloadTexture(texture);
        textures.Clear();
    }
}
