namespace Sproutwerk.Desktop.Art;

/// <summary>
/// The smaller copies of a picture that smooth it when it is drawn much smaller than it was painted: each level half
/// the size of the one before (rounded down, at least one pixel), every pixel the average of the two by two it covers,
/// down to one pixel. Premultiplied colours average right as they are. Pixels have four channels (RGBA), or as many as
/// given (two for the grey and alpha of glyphs).
/// </summary>
public static class Mipmaps
{
    /// <summary>Writes the picture's pixels and every smaller level into a buffer of <see cref="LengthOf"/> all the levels.</summary>
    public static void Into(ReadOnlySpan<byte> pixels, int width, int height, int channels, Span<byte> levels)
    {
        if (levels.Length != LengthOf(width, height, CountFor(width, height), channels)) throw new ArgumentException("The buffer does not fit every level.", nameof(levels));
        pixels.CopyTo(levels);
        var from = 0;
        var to = pixels.Length;
        for (var (w, h) = (width, height); w > 1 || h > 1;)
        {
            var (half, halfHeight) = (Math.Max(1, w / 2), Math.Max(1, h / 2));
            Halve(levels.Slice(from, w * h * channels), w, h, levels.Slice(to, half * halfHeight * channels), half, halfHeight, channels);
            from = to;
            to += half * halfHeight * channels;
            (w, h) = (half, halfHeight);
        }
    }

    /// <summary>How many levels a picture has, from its own size down to one pixel.</summary>
    public static int CountFor(int width, int height)
    {
        var count = 1;
        for (var (w, h) = (width, height); w > 1 || h > 1; count++) (w, h) = (Math.Max(1, w / 2), Math.Max(1, h / 2));
        return count;
    }

    /// <summary>The total length of the pixels of a picture and its levels.</summary>
    public static int LengthOf(int width, int height, int count, int channels = 4)
    {
        var total = 0;
        for (var (w, h, level) = (width, height, 0); level < count; level++)
        {
            total += w * h * channels;
            (w, h) = (Math.Max(1, w / 2), Math.Max(1, h / 2));
        }
        return total;
    }

    private static void Halve(ReadOnlySpan<byte> source, int width, int height, Span<byte> into, int half, int halfHeight, int channels)
    {
        for (var y = 0; y < halfHeight; y++)
        {
            var top = Math.Min(2 * y, height - 1);
            var bottom = Math.Min(2 * y + 1, height - 1);
            for (var x = 0; x < half; x++)
            {
                var left = Math.Min(2 * x, width - 1);
                var right = Math.Min(2 * x + 1, width - 1);
                for (var channel = 0; channel < channels; channel++)
                {
                    var sum = source[(top * width + left) * channels + channel] + source[(top * width + right) * channels + channel]
                        + source[(bottom * width + left) * channels + channel] + source[(bottom * width + right) * channels + channel];
                    into[(y * half + x) * channels + channel] = (byte)((sum + 2) / 4);
                }
            }
        }
    }
}
