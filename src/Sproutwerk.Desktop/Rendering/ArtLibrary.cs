using System.Runtime.InteropServices;
using Raylib_cs;
using Sproutwerk.Desktop.Art;
using Sproutwerk.Engine;
using Image = Raylib_cs.Image;

namespace Sproutwerk.Desktop;

/// <summary>
/// The game's pictures as textures, by sprite name, each at the one level the window shows it from
/// (<see cref="PictureLevels"/>): drawn no smaller than half that level's size, bilinear filtering is all a picture
/// needs, and the graphics card holds no pixels the window does not show. When the window grows or shrinks past a
/// level, the pictures it concerns are read again from the art cache at their new level (or from memory, for the
/// pictures the cache could not keep). Pixels are premultiplied; filtering stops at a picture's edges.
/// </summary>
public sealed class ArtLibrary : IDisposable
{
    private readonly Dictionary<string, Shown> pictures = new();
    private readonly HashSet<string> reportedUnknown = new();
    private readonly ArtCache cache;
    private readonly ILog log;
    private float canvasScale;

    public ArtLibrary(ArtCache cache, ILog log, float canvasScale)
    {
        this.cache = cache;
        this.log = log;
        this.canvasScale = canvasScale;
    }

    /// <summary>Uploads a picture kept in the cache, at the level the window shows (on the window's thread).</summary>
    public void Add(CachedPicture picture) => Show(new Shown(picture, null), picture.Name, picture.Levels, picture.PixelsPerUnit);

    /// <summary>Uploads a painted picture the cache could not keep; it is held in memory, to be shown at other levels.</summary>
    public void Add(PicturePixels pixels)
    {
        if (pixels.IsPainted) Show(new Shown(null, pixels), pixels.Name, pixels.Levels, pixels.PixelsPerUnit);
    }

    /// <summary>Follows the window's scale: the pictures now shown from another level are uploaded at that level.</summary>
    public void ShowAt(float scale)
    {
        if (scale == canvasScale) return;
        canvasScale = scale;
        foreach (var (name, shown) in pictures.ToList())
        {
            var (levels, pixelsPerUnit) = shown.Cached is { } cached ? (cached.Levels, cached.PixelsPerUnit) : (shown.Pixels!.Levels, shown.Pixels.PixelsPerUnit);
            if (PictureLevels.ShownAt(pixelsPerUnit, levels, canvasScale) != shown.Level) Show(shown, name, levels, pixelsPerUnit);
        }
    }

    public bool TryGet(SpriteId sprite, out Texture2D texture)
    {
        if (pictures.TryGetValue(sprite.Name, out var shown))
        {
            texture = shown.Texture;
            return true;
        }
        texture = default;
        if (reportedUnknown.Add(sprite.Name)) log.Warning($"No picture is drawn for the sprite \"{sprite.Name}\"; showing a plain rectangle.");
        return false;
    }

    public void Dispose()
    {
        foreach (var shown in pictures.Values) Raylib.UnloadTexture(shown.Texture);
        pictures.Clear();
    }

    private unsafe void Show(Shown source, string name, int levels, float pixelsPerUnit)
    {
        var level = PictureLevels.ShownAt(pixelsPerUnit, levels, canvasScale);
        var (width, height) = source.Cached is { } cached ? (cached.Width, cached.Height) : (source.Pixels!.Width, source.Pixels.Height);
        var (levelWidth, levelHeight) = PictureLevels.SizeOf(width, height, level);
        var length = levelWidth * levelHeight * 4;
        var data = (byte*)NativeMemory.Alloc((nuint)length);
        try
        {
            var pixels = new Span<byte>(data, length);
            if (source.Cached is { } file)
            {
                if (!cache.TryRead(file, level, pixels)) return;
            }
            else
            {
                source.Pixels!.Rgba.AsSpan(Mipmaps.LengthOf(width, height, level), length).CopyTo(pixels);
            }
            var image = new Image { Data = data, Width = levelWidth, Height = levelHeight, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            // A picture ends at its edges: filtering near one must not reach round to the opposite edge.
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            if (pictures.Remove(name, out var replaced)) Raylib.UnloadTexture(replaced.Texture);
            pictures[name] = source with { Texture = texture, Level = level };
        }
        finally
        {
            NativeMemory.Free(data);
        }
    }

    /// <summary>A picture as it is shown: where its pixels come from, its texture and the level it was made from.</summary>
    private sealed record Shown(CachedPicture? Cached, PicturePixels? Pixels)
    {
        public Texture2D Texture { get; init; }
        public int Level { get; init; }
    }
}
