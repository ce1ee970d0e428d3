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

    /// <summary>
    /// Uploads pictures kept in the cache, at the size the window shows them at (on the window's thread); their pixels
    /// are read and shrunk side by side on the other cores meanwhile.
    /// </summary>
    public void Add(IReadOnlyList<CachedPicture> kept) => Show(kept.Select(picture => (picture.Name, new Shown(picture, null))).ToList());

    /// <summary>Uploads a painted picture the cache could not keep; it is held in memory, to be shown at other sizes.</summary>
    public void Add(PicturePixels pixels)
    {
        if (pixels.IsPainted) Show([(pixels.Name, new Shown(null, pixels))]);
    }

    /// <summary>
    /// Follows the window's scale: once it has held for a moment, the pictures now shown at another size are made again
    /// at it (meanwhile they are drawn from their old size).
    /// </summary>
    public void ShowAt(float scale)
    {
        if (!canvasScale.Follow(scale)) return;
        Show(pictures.Where(shown => SizeFor(shown.Value) != shown.Value.Size).Select(shown => (shown.Key, shown.Value)).ToList());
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

    /// <summary>Each picture's pixels at its size, made side by side, then uploaded in turn; a picture that cannot be read keeps what it showed.</summary>
    private void Show(List<(string Name, Shown Source)> batch)
    {
        var sized = new SizedPixels?[batch.Count];
        try
        {
            Parallel.For(0, batch.Count, i => sized[i] = Sized(batch[i].Source));
            for (var i = 0; i < batch.Count; i++)
            {
                if (sized[i] is { } pixels) Upload(batch[i].Name, batch[i].Source, pixels);
            }
        }
        finally
        {
            foreach (var pixels in sized) pixels?.Dispose();
        }
    }

    /// <summary>A picture's pixels at the size the window shows it at: its nearest level, shrunk to the size; none when its file cannot be read.</summary>
    private unsafe SizedPixels? Sized(Shown source)
    {
        var size = SizeFor(source);
        var (width, height, _, _) = source.Painted;
        var (levelWidth, levelHeight) = PictureLevels.SizeOf(width, height, size.Level);
        var level = new SizedPixels(size, levelWidth * levelHeight * 4);
        if (source.Cached is { } file)
        {
            if (!cache.TryRead(file, size.Level, level.Span))
            {
                level.Dispose();
                return null;
            }
        }
        else
        {
            source.Pixels!.Rgba.AsSpan(Mipmaps.LengthOf(width, height, size.Level), level.Span.Length).CopyTo(level.Span);
        }
        if (size.Width >= levelWidth && size.Height >= levelHeight) return level;
        var shrunk = new SizedPixels(size, size.Width * size.Height * 4);
        PictureShrink.Into(level.Span, levelWidth, levelHeight, shrunk.Span, size.Width, size.Height);
        level.Dispose();
        return shrunk;
    }

    private unsafe void Upload(string name, Shown source, SizedPixels pixels)
    {
        var image = new Image { Data = pixels.Data, Width = pixels.Size.Width, Height = pixels.Size.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        // A picture ends at its edges: filtering near one must not reach round to the opposite edge.
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        if (pictures.Remove(name, out var replaced)) Raylib.UnloadTexture(replaced.Texture);
        pictures[name] = source with { Texture = texture, Size = pixels.Size };
    }

    /// <summary>A picture's pixels at one size, outside the collected heap (Raylib reads them from there), until disposed.</summary>
    private sealed unsafe class SizedPixels(ShownSize size, int length) : IDisposable
    {
        public ShownSize Size { get; } = size;
        public byte* Data { get; private set; } = (byte*)NativeMemory.Alloc((nuint)length);
        public Span<byte> Span => new(Data, length);

        public void Dispose()
        {
            NativeMemory.Free(Data);
            Data = null;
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
