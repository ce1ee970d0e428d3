/*
 * Checks how Damage gathers changed rectangles into a short list to draw again, weighing fewer
 * rectangles against unchanged pixels drawn for nothing. Each test adds rectangles to a 540 by 960
 * window and reads Rectangles; Add does the cutting and merging, so the order of the calls can
 * matter.
 */
using Sproutwerk.Desktop;

namespace Sproutwerk.Tests.Desktop;

public class DamageTests
{
    private static Damage InWindow() => new() { Window = new PixelRect(0, 0, 540, 960) };

    [Fact]
    public void Changes_near_one_another_are_drawn_again_as_one_rectangle_and_far_ones_apart()
    {
        var damage = InWindow();

        damage.Add(new PixelRect(10, 10, 20, 20));
        // This starts 10 pixels right of the first one's edge. Their union is 50 × 20 = 1000
        // pixels, of which only 200 are unchanged.
        damage.Add(new PixelRect(40, 10, 20, 20));
        damage.Add(new PixelRect(300, 500, 10, 10));

        Assert.Equal([new PixelRect(10, 10, 50, 20), new PixelRect(300, 500, 10, 10)], damage.Rectangles);
    }

    [Fact]
    public void Changes_near_one_another_whose_union_would_be_mostly_unchanged_stay_apart()
    {
        var damage = InWindow();

        // A cloud just above and to the left of the tree's crown: their union would be mostly sky.
        damage.Add(new PixelRect(100, 100, 200, 200));
        // The gap is again 10 pixels each way, but the union would be 290 × 280 = 81,200 pixels,
        // with 35,600 of them in neither rectangle.
        damage.Add(new PixelRect(10, 20, 80, 70));

        Assert.Equal([new PixelRect(100, 100, 200, 200), new PixelRect(10, 20, 80, 70)], damage.Rectangles);
    }

    [Fact]
    public void A_rectangle_that_grows_to_reach_others_takes_them_in()
    {
        var damage = InWindow();
        damage.Add(new PixelRect(0, 0, 10, 10));
        damage.Add(new PixelRect(100, 0, 10, 10));

        // Spanning 20 to 95, it lies 10 pixels from the first and 5 from the second, which were 90
        // apart, so one Add has to join all three.
        damage.Add(new PixelRect(20, 0, 75, 10));

        Assert.Equal([new PixelRect(0, 0, 110, 10)], damage.Rectangles);
    }

    [Fact]
    public void Past_the_most_rectangles_the_two_whose_union_wastes_least_become_one_and_the_rest_stay()
    {
        var damage = InWindow();
        // The steps of 60 and 110 keep these apart and inside the window for up to nine
        // rectangles; a tenth would start at x = 540, outside it.
        var far = Enumerable.Range(0, Damage.MostRectangles).Select(i => new PixelRect(i * 60, i * 110, 5, 5)).ToList();
        foreach (var rectangle in far) damage.Add(rectangle);

        // Too far from the first to be drawn with it by choice, but nearer to it than any other two are to each other.
        var nextToFirst = new PixelRect(0, 30, 5, 5);
        damage.Add(nextToFirst);

        Assert.Equal(Damage.MostRectangles, damage.Rectangles.Count);
        // This union is 5 × 35 = 175 pixels with 125 wasted, against 65 × 115 = 7475 for two
        // neighbours on the diagonal.
        Assert.Contains(far[0].Union(nextToFirst), damage.Rectangles);
        Assert.All(far.Skip(1), rectangle => Assert.Contains(rectangle, damage.Rectangles));
    }

    [Fact]
    public void Scattered_changes_past_the_most_rectangles_cover_far_less_than_their_bounding_box()
    {
        var damage = InWindow();
        // Popups rising over the coin and over the tree, far apart: two clusters, not the window between them.
        for (var i = 0; i < 12; i++)
        {
            damage.Add(new PixelRect(40 + i * 7, 600 - i * 20, 24, 36));
            damage.Add(new PixelRect(400 + i * 7, 300 - i * 20, 24, 36));
        }

        // Overlaps count twice here. Even with each cluster as one 101 × 256 rectangle the sum is
        // 51,712, below a quarter of the 461 × 556 bounding box, which is 64,079.
        var covered = damage.Rectangles.Sum(r => (long)r.Width * r.Height);
        var all = damage.Rectangles.Aggregate((a, b) => a.Union(b));
        Assert.True(covered < (long)all.Width * all.Height / 4, $"{covered} of {(long)all.Width * all.Height} pixels drawn again");
    }

    [Theory]
    [InlineData(-20, -20, 30, 30, 0, 0, 10, 10)]
    [InlineData(530, 950, 30, 30, 530, 950, 10, 10)]
    public void Damage_is_cut_to_the_window(int x, int y, int width, int height, int cutX, int cutY, int cutWidth, int cutHeight)
    {
        var damage = InWindow();

        damage.Add(new PixelRect(x, y, width, height));
        // Wholly to the right of the window, this must leave no rectangle behind, not even an
        // empty one.
        damage.Add(new PixelRect(600, 100, 10, 10));

        Assert.Equal([new PixelRect(cutX, cutY, cutWidth, cutHeight)], damage.Rectangles);
    }

    [Theory]
    [InlineData(10.2f, 20.7f, 5.5f, 3.0f, 9, 19, 8, 6)]
    [InlineData(0f, 0f, 0f, 0f, -1, -1, 2, 2)]
    public void A_fractional_rectangle_touches_the_whole_pixels_around_it_and_one_more(float x, float y, float width, float height, int left, int top, int touchedWidth, int touchedHeight)
    {
        // From 10.2 to 15.7 the whole pixels are 10 to 16, and one more on each side gives 9 to
        // 17, a width of 8. The result is not cut to any window, so an empty rectangle at 0 starts
        // at -1.
        var around = PixelRect.Around(x, y, width, height);

        Assert.Equal(new PixelRect(left, top, touchedWidth, touchedHeight), around);
    }
}
