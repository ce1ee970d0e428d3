using System.Diagnostics;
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

    /// <summary>
    /// Draws every picture; needs the window (and so the graphics context) to exist. The pictures are painted side by
    /// side on all cores, then handed to the graphics card one by one on this thread, which owns the context.
    /// </summary>
    public ArtLibrary(ILog log)
    {
        this.log = log;
        var started = Stopwatch.GetTimestamp();
        var painted = PictureCatalog.All().AsParallel().AsOrdered().Select(PaintedPicture.Of).ToList();
        foreach (var picture in painted) textures[picture.Sprite.Name] = Upload(picture);
        log.Info($"Painted {painted.Count} pictures in {Stopwatch.GetElapsedTime(started).TotalMilliseconds:0} ms");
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

    private static Texture2D Upload(PaintedPicture picture)
    {
        var image = picture.ToImage();
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }
}
