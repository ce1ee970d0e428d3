/*
 * Checks how the smaller levels of a picture are counted and made: each halves the sides of the
 * last, rounded down but at least one pixel, and they follow the picture itself in one array.
 */
using Sproutwerk.Desktop.Art;

namespace Sproutwerk.Tests.Desktop;

public class MipmapTests
{
    [Fact]
    public void Each_level_averages_the_two_by_two_pixels_it_covers_down_to_one_pixel()
    {
        // 2×2 RGBA: a red, a green, a blue and a clear pixel, all premultiplied.
        byte[] pixels = [200, 0, 0, 200, 0, 100, 0, 100, 0, 0, 40, 40, 0, 0, 0, 0];

        var (levels, count) = MipmapLevels.Of(pixels, 2, 2);

        Assert.Equal(2, count);
        // The 1×1 level comes after the 16 source bytes: red 200/4 = 50, green 100/4 = 25, blue
        // 40/4 = 10, alpha (200+100+40+0)/4 = 85.
        Assert.Equal([.. pixels, 50, 25, 10, 85], levels);
    }

    /// <summary>
    /// A length of -1 leaves the length unchecked. 5×3 goes to 2×1 and then 1×1, so 15 + 2 + 1
    /// pixels.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 4)]
    [InlineData(4, 4, 3, (16 + 4 + 1) * 4)]
    [InlineData(5, 3, 3, (15 + 2 + 1) * 4)]
    [InlineData(800, 1422, 11, -1)]
    public void A_picture_has_levels_down_to_one_pixel_each_half_the_last_rounded_down(int width, int height, int count, int length)
    {
        Assert.Equal(count, Mipmaps.CountFor(width, height));
        if (length >= 0) Assert.Equal(length, Mipmaps.LengthOf(width, height, count));
        Assert.Equal((1, 1), PictureLevels.SizeOf(width, height, count - 1));
    }

    [Fact]
    public void Grey_and_alpha_glyph_pixels_average_two_channels_at_a_time()
    {
        byte[] glyphs = [255, 255, 0, 0, 255, 255, 0, 0];

        var (levels, count) = MipmapLevels.Of(glyphs, 2, 2, channels: 2);

        Assert.Equal(2, count);
        // Each channel averages to 510/4 = 127.5, which rounds up to 128.
        Assert.Equal([128, 128], levels[8..]);
    }
}
