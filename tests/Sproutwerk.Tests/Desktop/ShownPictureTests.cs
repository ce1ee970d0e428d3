using Sproutwerk.Desktop;
using Sproutwerk.Desktop.Art;

namespace Sproutwerk.Tests.Desktop;

/// <summary>Pictures made at the size the window shows them: which level, what size, how they are shrunk, and when.</summary>
public class ShownPictureTests
{
    [Theory]
    // The background, drawn as large as the canvas, in a window showing the canvas at about two thirds.
    [InlineData(800, 1422, 11, 1f, 0.675f, 0, 540, 960)]
    // An item's picture, painted at two pixels a unit and drawn up to a fifth larger than its size.
    [InlineData(160, 160, 8, 2f / 1.2f, 0.675f, 1, 65, 65)]
    // Exactly half the painted size is the next level as it is.
    [InlineData(160, 160, 8, 2f, 1f, 1, 80, 80)]
    // A window larger than the picture was painted for: the picture as painted, never enlarged.
    [InlineData(160, 160, 8, 2f, 4f, 0, 160, 160)]
    // A picture with no smaller levels (painted this run, not cached) is shrunk from its own size.
    [InlineData(160, 160, 1, 2f, 0.3f, 0, 24, 24)]
    // Odd sizes: a level's sides are halved rounded down, and the shown size never exceeds them.
    [InlineData(5, 3, 3, 1f, 0.5f, 1, 2, 1)]
    // A tiny window: the smallest level, at least a pixel.
    [InlineData(40, 40, 6, 2f, 0.001f, 5, 1, 1)]
    // No scale yet: as painted.
    [InlineData(40, 40, 6, 2f, 0f, 0, 40, 40)]
    public void A_picture_is_shown_at_its_drawn_size_from_the_smallest_level_at_least_that_large(
        int width, int height, int levels, float pixelsPerDrawnUnit, float canvasScale, int level, int shownWidth, int shownHeight)
    {
        Assert.Equal(new ShownSize(level, shownWidth, shownHeight), PictureLevels.ShownAt(width, height, levels, pixelsPerDrawnUnit, canvasScale));
    }

    /// <summary>One row of RGBA pixels with the same value in every channel.</summary>
    private static byte[] Row(params byte[] values) => values.SelectMany(v => new[] { v, v, v, v }).ToArray();

    [Theory]
    // Four to three: each new pixel is taken at its centre, a third and a half of the way between old ones.
    [InlineData(new byte[] { 0, 100, 200, 255 }, 3, new byte[] { 17, 150, 246 })]
    // Halving: each new pixel halfway between two old ones.
    [InlineData(new byte[] { 0, 100, 200, 250 }, 2, new byte[] { 50, 225 })]
    // The same size: the same pixels.
    [InlineData(new byte[] { 9, 80, 255 }, 3, new byte[] { 9, 80, 255 })]
    // To one pixel: taken at the middle.
    [InlineData(new byte[] { 0, 40, 80 }, 1, new byte[] { 40 })]
    public void A_row_is_shrunk_as_bilinear_filtering_would_draw_it_smaller(byte[] values, int toWidth, byte[] expected)
    {
        var shrunk = new byte[toWidth * 4];

        PictureShrink.Into(Row(values), values.Length, 1, shrunk, toWidth, 1);

        Assert.Equal(Row(expected), shrunk);
    }

    [Fact]
    public void Shrinking_works_down_the_columns_as_along_the_rows_and_keeps_a_flat_colour_flat()
    {
        byte[] colour = [120, 60, 30, 200];
        var flat = Enumerable.Repeat(colour, 7 * 5).SelectMany(c => c).ToArray();
        var shrunk = new byte[4 * 3 * 4];
        PictureShrink.Into(flat, 7, 5, shrunk, 4, 3);
        Assert.Equal(Enumerable.Repeat(colour, 4 * 3).SelectMany(c => c), shrunk);

        // A column of four, standing: the same as the row of four lying down.
        var column = new byte[3 * 4];
        PictureShrink.Into(Row(0, 100, 200, 255), 1, 4, column, 1, 3);
        Assert.Equal(Row(17, 150, 246), column);
    }

    [Theory]
    [InlineData(4, 4, 5, 4, 64)]
    [InlineData(4, 4, 2, 0, 0)]
    [InlineData(4, 4, 2, 2, 15)]
    public void Growing_a_picture_or_buffers_of_the_wrong_length_are_refused(int width, int height, int toWidth, int toHeight, int intoLength)
    {
        var pixels = new byte[width * height * 4];
        var into = new byte[intoLength];

        Assert.Throws<ArgumentException>(() => PictureShrink.Into(pixels, width, height, into, toWidth, toHeight));
    }

    [Fact]
    public void A_new_scale_settles_only_once_it_has_held_for_its_frames()
    {
        var scale = new SettledScale(1f, framesToHold: 3);

        Assert.False(scale.Follow(1f));
        Assert.False(scale.Follow(2f));
        Assert.False(scale.Follow(2f));
        Assert.True(scale.Follow(2f));
        Assert.Equal(2f, scale.Value);
        Assert.False(scale.Follow(2f));
    }

    [Fact]
    public void A_scale_that_keeps_changing_never_settles_and_one_that_comes_back_changes_nothing()
    {
        var scale = new SettledScale(1f, framesToHold: 3);

        // An edge being dragged: a new scale every frame or two.
        foreach (var dragged in new[] { 1.1f, 1.2f, 1.2f, 1.3f, 1.4f, 1.4f, 1f })
        {
            Assert.False(scale.Follow(dragged));
        }
        // Back where it started: nothing to make again, however long it holds.
        for (var frame = 0; frame < 5; frame++) Assert.False(scale.Follow(1f));
        Assert.Equal(1f, scale.Value);
    }
}
