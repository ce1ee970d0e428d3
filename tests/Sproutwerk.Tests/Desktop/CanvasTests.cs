using System.Numerics;
using Sproutwerk.Desktop.Art;

namespace Sproutwerk.Tests.Desktop;

public class CanvasTests
{
    public static TheoryData<string> Pictures => new(PictureCatalog.All().Select(picture => picture.Sprite.Name));

    /// <summary>
    /// A fill skips the blocks that lie wholly outside a shape and covers wholly those inside; a shape whose distance
    /// overstates how far a point lies from its edge would lose or gain pixels there.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pictures))]
    public void Painting_by_blocks_gives_the_same_pixels_as_asking_the_shape_at_every_pixel(string sprite)
    {
        var picture = PictureCatalog.All().Single(p => p.Sprite.Name == sprite);
        var (width, height) = ((int)MathF.Round(picture.Size.X * picture.PixelsPerUnit), (int)MathF.Round(picture.Size.Y * picture.PixelsPerUnit));
        var byBlocks = new Canvas2D(width, height, picture.PixelsPerUnit);
        var everyPixel = new Canvas2D(width, height, picture.PixelsPerUnit, blockSize: 1);
        picture.Draw(byBlocks);
        picture.Draw(everyPixel);

        Assert.True(byBlocks.ToPixels().AsSpan().SequenceEqual(everyPixel.ToPixels()));
    }

    [Fact]
    public void A_painted_pixel_lends_its_colour_twelve_pixels_into_the_clear_around_it_and_no_further()
    {
        var canvas = new Canvas2D(40, 1, 1f);
        canvas.Fill(new RoundedBox(new Vector2(0.5f, 0.5f), new Vector2(0.5f), 0f), Rgba.Hex(0xFF8000));

        var pixels = canvas.ToPixels();

        Assert.Equal([255, 128, 0, 255], pixels[..4]);
        Assert.Equal([255, 128, 0, 0], pixels[(12 * 4)..(13 * 4)]);
        Assert.Equal([0, 0, 0, 0], pixels[(13 * 4)..(14 * 4)]);
    }
}
