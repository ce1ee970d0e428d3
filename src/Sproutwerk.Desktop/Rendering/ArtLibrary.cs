using Raylib_cs;
using Sproutwerk.Desktop.Art;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop;

/// <summary>The game's pictures, drawn by code once at start into textures.</summary>
public sealed class ArtLibrary : IDisposable
{
    private readonly Dictionary<string, Texture2D> textures = new();
    private readonly HashSet<string> reportedUnknown = new();
    private readonly ILog log;

    /// <summary>Draws every picture; needs the window (and so the graphics context) to exist.</summary>
    public ArtLibrary(ILog log)
    {
        this.log = log;
        foreach (var picture in PictureCatalog.All()) textures[picture.Sprite.Name] = Upload(Paint(picture));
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

    /// <summary>Draws a picture into a canvas of its size in pixels.</summary>
    internal static Canvas2D Paint(IPicture picture)
    {
        var canvas = new Canvas2D(
            (int)MathF.Round(picture.Size.X * picture.PixelsPerUnit),
            (int)MathF.Round(picture.Size.Y * picture.PixelsPerUnit),
            picture.PixelsPerUnit);
        picture.Draw(canvas);
        return canvas;
    }

    private static Texture2D Upload(Canvas2D canvas)
    {
        var image = canvas.ToImage();
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }
}
