using Sproutwerk.Desktop.Art;

namespace Sproutwerk.Tests;

internal static class MipmapLevels
{
    /// <summary>The picture's pixels followed by those of every smaller level; how many levels there are in all.</summary>
    public static (byte[] Levels, int Count) Of(ReadOnlySpan<byte> pixels, int width, int height, int channels = 4)
    {
        var count = Mipmaps.CountFor(width, height);
        var levels = new byte[Mipmaps.LengthOf(width, height, count, channels)];
        Mipmaps.Into(pixels, width, height, channels, levels);
        return (levels, count);
    }
}
