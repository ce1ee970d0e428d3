using System.Runtime.InteropServices;
using Raylib_cs;
using Sproutwerk.Desktop.Art;
using Sproutwerk.Engine;
using Image = Raylib_cs.Image;

namespace Sproutwerk.Desktop;

/// <summary>
/// The game's pictures as textures, by sprite name, each as large as the window draws it at its largest
/// (<see cref="PictureLevels"/>): bilinear filtering is all a picture needs, and the graphics card holds no more pixels
/// of it than the window shows. When the window's scale has changed and held for a moment, the pictures are made again
/// at it from the art cache (or from memory, for the pictures the cache could not keep). Pixels are premultiplied;
/// filtering stops at a picture's edges.
/// </summary>
public sealed class ArtLibrary : IDisposable
{
    private readonly Dictionary<string, Shown> pictures = new();
    private readonly HashSet<string> reportedUnknown = new();
    private readonly ArtCache cache;
    private readonly ILog log;
    private readonly SettledScale canvasScale;

    /// <summary>Frames the window's scale holds before the pictures are made again at it: a quarter of a second.</summary>
    private const int ScaleHeldFrames = 15;

    public ArtLibrary(ArtCache cache, ILog log, float canvasScale)
    {
        this.cache = cache;
        this.log = log;
        this.canvasScale = new SettledScale(canvasScale, ScaleHeldFrames);
    }

    /// <summary>Uploads a picture kept in the cache, at the size the window shows it at (on the window's thread).</summary>
    public void Add(CachedPicture picture) => Show(new Shown(picture, null), picture.Name);

    /// <summary>Uploads a painted picture the cache could not keep; it is held in memory, to be shown at other sizes.</summary>
    public void Add(PicturePixels pixels)
    {
        if (pixels.IsPainted) Show(new Shown(null, pixels), pixels.Name);
    }

    /// <summary>
    /// Follows the window's scale: once it has held for a moment, the pictures now shown at another size are made again
    /// at it (meanwhile they are drawn from their old size).
    /// </summary>
    public void ShowAt(float scale)
    {
        if (!canvasScale.Follow(scale)) return;
        foreach (var (name, shown) in pictures.ToList())
        {
            if (SizeFor(shown) != shown.Size) Show(shown, name);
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

    private ShownSize SizeFor(Shown source)
    {
        var (width, height, levels, pixelsPerDrawnUnit) = source.Painted;
        return PictureLevels.ShownAt(width, height, levels, pixelsPerDrawnUnit, canvasScale.Value);
    }

    private unsafe void Show(Shown source, string name)
    {
        var size = SizeFor(source);
        var (width, height, _, _) = source.Painted;
        var (levelWidth, levelHeight) = PictureLevels.SizeOf(width, height, size.Level);
        var length = levelWidth * levelHeight * 4;
        var data = (byte*)NativeMemory.Alloc((nuint)length);
        var shrunk = (byte*)null;
        try
        {
            var pixels = new Span<byte>(data, length);
            if (source.Cached is { } file)
            {
                if (!cache.TryRead(file, size.Level, pixels)) return;
            }
            else
            {
                source.Pixels!.Rgba.AsSpan(Mipmaps.LengthOf(width, height, size.Level), length).CopyTo(pixels);
            }
            if (size.Width < levelWidth || size.Height < levelHeight)
            {
                var shrunkLength = size.Width * size.Height * 4;
                shrunk = (byte*)NativeMemory.Alloc((nuint)shrunkLength);
                PictureShrink.Into(pixels, levelWidth, levelHeight, new Span<byte>(shrunk, shrunkLength), size.Width, size.Height);
            }
            var image = new Image { Data = shrunk != null ? shrunk : data, Width = size.Width, Height = size.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            // A picture ends at its edges: filtering near one must not reach round to the opposite edge.
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            if (pictures.Remove(name, out var replaced)) Raylib.UnloadTexture(replaced.Texture);
            pictures[name] = source with { Texture = texture, Size = size };
        }
        finally
        {
            NativeMemory.Free(data);
            NativeMemory.Free(shrunk);
        }
    }

    /// <summary>A picture as it is shown: where its pixels come from, its texture and the size it was made at.</summary>
    private sealed record Shown(CachedPicture? Cached, PicturePixels? Pixels)
    {
        public Texture2D Texture { get; init; }
        public ShownSize Size { get; init; }

        /// <summary>The picture as painted: its size, its levels, and its pixels a canvas unit of its largest drawn size.</summary>
        public (int Width, int Height, int Levels, float PixelsPerDrawnUnit) Painted => Cached is { } cached
            ? (cached.Width, cached.Height, cached.Levels, cached.PixelsPerUnit / cached.LargestDrawnScale)
            : (Pixels!.Width, Pixels.Height, Pixels.Levels, Pixels.PixelsPerUnit / Pixels.LargestDrawnScale);
    }
}
