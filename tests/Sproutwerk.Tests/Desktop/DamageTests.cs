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
        damage.Add(new PixelRect(10, 20, 80, 70));

        Assert.Equal([new PixelRect(100, 100, 200, 200), new PixelRect(10, 20, 80, 70)], damage.Rectangles);
    }

    [Fact]
    public void A_rectangle_that_grows_to_reach_others_takes_them_in()
    {
        var damage = InWindow();
        damage.Add(new PixelRect(0, 0, 10, 10));
        damage.Add(new PixelRect(100, 0, 10, 10));

        damage.Add(new PixelRect(20, 0, 75, 10));

        Assert.Equal([new PixelRect(0, 0, 110, 10)], damage.Rectangles);
    }

    [Fact]
    public void Past_the_most_rectangles_they_become_their_union()
    {
        var damage = InWindow();

        for (var i = 0; i <= Damage.MostRectangles; i++) damage.Add(new PixelRect(i * 50, i * 100, 5, 5));

        Assert.Equal([new PixelRect(0, 0, Damage.MostRectangles * 50 + 5, Damage.MostRectangles * 100 + 5)], damage.Rectangles);
    }

    [Theory]
    [InlineData(-20, -20, 30, 30, 0, 0, 10, 10)]
    [InlineData(530, 950, 30, 30, 530, 950, 10, 10)]
    public void Damage_is_cut_to_the_window(int x, int y, int width, int height, int cutX, int cutY, int cutWidth, int cutHeight)
    {
        var damage = InWindow();

        damage.Add(new PixelRect(x, y, width, height));
        damage.Add(new PixelRect(600, 100, 10, 10));

        Assert.Equal([new PixelRect(cutX, cutY, cutWidth, cutHeight)], damage.Rectangles);
    }

    [Theory]
    [InlineData(10.2f, 20.7f, 5.5f, 3.0f, 9, 19, 8, 6)]
    [InlineData(0f, 0f, 0f, 0f, -1, -1, 2, 2)]
    public void A_fractional_rectangle_touches_the_whole_pixels_around_it_and_one_more(float x, float y, float width, float height, int left, int top, int touchedWidth, int touchedHeight)
    {
        var around = PixelRect.Around(x, y, width, height);

        Assert.Equal(new PixelRect(left, top, touchedWidth, touchedHeight), around);
    }
}
