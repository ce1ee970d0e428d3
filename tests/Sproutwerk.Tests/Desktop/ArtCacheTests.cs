/*
 * Checks that painted pictures survive a trip through ArtCache's files, that damaged or outdated
 * files are not used, and that WindowIcon turns cached pixels back into straight colours. Most
 * tests paint a small Square with Painted, hand the result to Save and then ask Find for it. The
 * cache folder is named after a version computed from the picture list, so a test that changes the
 * list works in another folder. The directory and log are fields, and xUnit builds a new instance
 * for each test case, so no files or messages carry over.
 */
using System.Numerics;
using Sproutwerk.Desktop;
using Sproutwerk.Desktop.Art;
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Desktop;

public class ArtCacheTests : IDisposable
{
    private readonly TemporaryDirectory root = new();
    private readonly MemoryLog log = new();

    public void Dispose() => root.Dispose();

    /// <summary>A plain picture of a given name and size, painted at two pixels a unit.</summary>
    private sealed class Square(string name, float side) : IPicture
    {
        public SpriteId Sprite => new(name);
        public Vector2 Size => new(side);
        public float PixelsPerUnit => 2f;

        public void Draw(Canvas2D canvas) => canvas.Fill(new RoundedBox(Size / 2f, Size / 4f, 1f), Rgba.Hex(0x3080F0));
    }

    /// <summary>
    /// Paints the picture at full size, then derives its smaller levels, giving Save the pixels of
    /// all levels in one array.
    /// </summary>
    private static PicturePixels Painted(IPicture picture)
    {
        var (width, height) = PictureSize.Of(picture);
        var canvas = new Canvas2D(width, height, picture.PixelsPerUnit);
        picture.Draw(canvas);
        var pixels = new byte[width * height * 4];
        canvas.CopyInto(pixels);
        var (levels, count) = MipmapLevels.Of(pixels, width, height);
        return new PicturePixels(picture.Sprite.Name, width, height, count, picture.PixelsPerUnit, picture.LargestDrawnScale, levels);
    }

    [Fact]
    public void A_kept_picture_is_found_again_and_each_of_its_levels_read_as_it_was_painted()
    {
        IPicture picture = new Square("square", 20f);
        var painted = Painted(picture);
        var cache = new ArtCache(root.Path, [picture], log);

        Assert.NotNull(cache.Save(painted));
        // A second cache over the same directory has to find the picture on disk, not in the
        // memory of the one that saved it.
        var found = new ArtCache(root.Path, [picture], log).Find(picture);

        // Side 20 at 2 pixels a unit is 40 pixels, and halving 40, 20, 10, 5, 2, 1 gives 6 levels.
        // Square sets no LargestDrawnScale, so 1.2 is the interface's default. The path is copied
        // from the result and so is not checked here.
        Assert.Equal(new CachedPicture("square", found!.Value.Path, 40, 40, 6, 2f, 1.2f), found);
        foreach (var level in new[] { 0, 1, 5 })
        {
            var (width, height) = PictureLevels.SizeOf(40, 40, level);
            var read = new byte[width * height * 4];
            Assert.True(cache.TryRead(found.Value, level, read));
            // LengthOf serves as the byte offset of a level: 0 for level 0, and 40 × 40 × 4 = 6400
            // for level 1.
            Assert.Equal(painted.Rgba.AsSpan(Mipmaps.LengthOf(40, 40, level), read.Length).ToArray(), read);
        }
    }

    [Theory]
    [InlineData("another name")]
    [InlineData("another size")]
    [InlineData("another picture more")]
    public void The_version_of_the_art_changes_with_the_pictures_names_and_sizes(string change)
    {
        IReadOnlyList<IPicture> pictures = [new Square("a", 10f), new Square("b", 10f)];
        IReadOnlyList<IPicture> changed = change switch
        {
            "another name" => [new Square("a", 10f), new Square("c", 10f)],
            "another size" => [new Square("a", 10f), new Square("b", 12f)],
            _ => [.. pictures, new Square("c", 10f)],
        };

        // New objects with equal names and sizes must give the same version, or each start of the
        // program would miss its own cache.
        Assert.Equal(ArtCache.VersionOf(pictures), ArtCache.VersionOf([new Square("a", 10f), new Square("b", 10f)]));
        Assert.NotEqual(ArtCache.VersionOf(pictures), ArtCache.VersionOf(changed));
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("of another size")]
    [InlineData("empty")]
    public void A_file_that_does_not_hold_the_picture_is_not_used_and_is_painted_again(string damage)
    {
        IPicture picture = new Square("square", 20f);
        var cache = new ArtCache(root.Path, [picture], log);
        var path = cache.Save(Painted(picture))!.Value.Path;
        var bytes = File.ReadAllBytes(path);
        // The damage is done after a good save, so the path is the one Find will look at.
        File.WriteAllBytes(path, damage switch
        {
            "cut short" => bytes[..^100],
            "of another size" => OtherSize(),
            _ => [],
        });

        Assert.Null(cache.Find(picture));
        Assert.Contains(log.Entries, entry => entry.Message.Contains("painting it again"));
    }

    [Fact]
    public void A_cache_that_cannot_be_written_says_so_once_and_keeps_nothing()
    {
        // A file in the folder's place makes creating the folder fail whatever rights the test
        // runs with.
        var blocked = root.File("blocked");
        File.WriteAllText(blocked, "a file where the cache's folder would go");
        IPicture picture = new Square("square", 20f);
        var cache = new ArtCache(blocked, [picture], log);

        Assert.Null(cache.Save(Painted(picture)));
        // The second failure must return null too, but without adding another message to the log.
        Assert.Null(cache.Save(Painted(picture)));

        Assert.Single(log.Entries, entry => entry.Message.Contains("Cannot keep the painted pictures"));
        Assert.Null(cache.Find(picture));
    }

    [Fact]
    public void The_pictures_of_other_versions_of_the_art_are_removed_and_the_current_ones_kept()
    {
        IPicture picture = new Square("square", 20f);
        // Its different picture name gives this cache another version, and so another folder
        // beside the current one.
        var old = new ArtCache(root.Path, [new Square("old", 20f)], log);
        old.Save(Painted(new Square("old", 20f)));
        var cache = new ArtCache(root.Path, [picture], log);
        cache.Save(Painted(picture));
        // A folder without the art- prefix does not belong to the cache and has to survive the
        // cleanup.
        Directory.CreateDirectory(root.File("not-art"));

        cache.ForgetOtherVersions();

        Assert.Equal(["art-" + cache.Version, "not-art"], root.FileNames.Order());
        Assert.NotNull(cache.Find(picture));
    }

    [Fact]
    public void The_window_icon_is_the_cached_coin_with_its_colours_straight_again_or_the_coin_painted_when_not_cached()
    {
        var pictures = PictureCatalog.All();
        var coin = pictures.First(picture => picture.Sprite == Sprites.CashIcon);
        var painted = PaintedPicture.Of(coin);
        var cache = new ArtCache(root.Path, pictures, log);
        // Nothing is saved yet, so this takes the path that paints the coin.
        Assert.Equal(painted.Pixels, WindowIcon.Make(cache, pictures).Pixels);

        cache.Save(Painted(coin));
        var icon = WindowIcon.Make(cache, pictures);

        Assert.Equal((painted.Width, painted.Height), (icon.Width, icon.Height));
        for (var i = 0; i < icon.Pixels.Length; i += 4)
        {
            var alpha = painted.Pixels[i + 3];
            Assert.Equal(alpha, icon.Pixels[i + 3]);
            // A fully clear pixel keeps no colour once premultiplied, so there is nothing to
            // compare, and the tolerance below would divide by zero.
            if (alpha == 0) continue;
            // Premultiplied bytes lose colour in the faintest pixels: at most half a step of 255 / alpha.
            for (var c = i; c < i + 3; c++) Assert.InRange(Math.Abs(painted.Pixels[c] - icon.Pixels[c]), 0, 255 / alpha + 1);
        }
    }

    /// <summary>
    /// The first row shows the rounding: 100 × 255 / 128 is 199.2 and becomes 199, while 50 gives
    /// 99.6 and becomes 100. In the last row 3 × 255 / 2 is 382.5 and is held at 255. Alpha 0 must
    /// leave the bytes as they are.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 100, 50, 0, 128 }, new byte[] { 199, 100, 0, 128 })]
    [InlineData(new byte[] { 7, 8, 9, 255 }, new byte[] { 7, 8, 9, 255 })]
    [InlineData(new byte[] { 0, 0, 0, 0 }, new byte[] { 0, 0, 0, 0 })]
    [InlineData(new byte[] { 3, 2, 1, 2 }, new byte[] { 255, 255, 128, 2 })]
    public void Premultiplied_colours_are_straightened_by_their_alpha(byte[] premultiplied, byte[] straight)
    {
        WindowIcon.Straighten(premultiplied);

        Assert.Equal(straight, premultiplied);
    }

    /// <summary>The file of a 42×42 picture, where a 40×40 one belongs.</summary>
    private static byte[] OtherSize()
    {
        var other = Painted(new Square("square", 21f));
        // The header is width, height and level count, followed by the pixels of all levels. A
        // 42-pixel picture also has 6 levels, so only its size and length tell it apart.
        return [.. BitConverter.GetBytes(other.Width), .. BitConverter.GetBytes(other.Height), .. BitConverter.GetBytes(other.Levels), .. other.Rgba];
    }
}
