using Raylib_cs;
using Sproutwerk.Desktop.Art;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop;

/// <summary>The window's icon: the coin of the top bar, as the art cache keeps it, else painted by the same code.</summary>
public static class WindowIcon
{
    /// <summary>
    /// The icon's pixels; on any thread, so it can be made while the window opens. Read from the art cache on every
    /// start but the first, so a start paints nothing.
    /// </summary>
    public static PaintedPicture Make(ArtCache cache, IReadOnlyList<IPicture> pictures)
    {
        var coin = pictures.First(static picture => picture.Sprite == Sprites.CashIcon);
        return Cached(cache, coin) ?? PaintedPicture.Of(coin);
    }

    /// <summary>Needs the window. The picture is RGBA, 8 bits a channel, as the window system wants it.</summary>
    public static void Apply(PaintedPicture icon)
    {
        var image = icon.ToImage();
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    private static PaintedPicture? Cached(ArtCache cache, IPicture coin)
    {
        if (cache.Find(coin) is not { } cached) return null;
        var pixels = new byte[cached.Width * cached.Height * 4];
        if (!cache.TryRead(cached, 0, pixels)) return null;
        Straighten(pixels);
        return new PaintedPicture(coin.Sprite, cached.Width, cached.Height, pixels);
    }

    /// <summary>The cache keeps colours premultiplied by their alpha; the window system wants them straight.</summary>
    internal static void Straighten(Span<byte> rgba)
    {
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var alpha = rgba[i + 3];
            if (alpha is 0 or 255) continue;
            for (var channel = i; channel < i + 3; channel++) rgba[channel] = (byte)Math.Min(255, (rgba[channel] * 255 + alpha / 2) / alpha);
        }
    }
}
