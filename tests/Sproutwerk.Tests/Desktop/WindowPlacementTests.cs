/*
 * Tests the choice of window position, size and monitor as plain calculation, with no display
 * needed. Stored writes a place through WindowPlacement.Remember into settings held in memory, and
 * Choose reads it back against a given list of work areas and a frame, so the two must agree on
 * the stored form.
 */
using Sproutwerk.Desktop;
using Sproutwerk.Desktop.Glfw;

namespace Sproutwerk.Tests.Desktop;

public class WindowPlacementTests
{
    private static readonly ScreenArea Laptop = new(0, 0, 1366, 740);
    private static readonly ScreenArea Portrait = new(1366, 0, 1080, 1880);
    private static readonly WindowPlacement.Frame TitleBar = new(1, 30, 1, 1);

    private static MemorySettings Stored(int x, int y, int width, int height, int monitor)
    {
        var settings = new MemorySettings();
        WindowPlacement.Remember(settings, new WindowPlace(x, y, width, height), monitor);
        return settings;
    }

    [Fact]
    public void A_first_start_opens_at_the_largest_window_of_the_screens_shape_inside_its_work_area_with_the_frame()
    {
        var (wide, _) = WindowPlacement.Choose(new MemorySettings(), null, [Laptop], TitleBar);
        var (tall, _) = WindowPlacement.Choose(new MemorySettings(), null, [Portrait], TitleBar);

        // The frame leaves 1364 by 709 of the laptop's area. At 16:9 a height of 709 gives a width
        // of 1260, and centring adds 52 to the left border of 1, hence x = 53.
        Assert.Equal(new WindowPlace(53, 30, 1260, 709), wide);
        Assert.Equal(new WindowPlace(1386, 30, 1040, 1849), tall);
    }

    /// <summary>
    /// In the last row the right edge may reach 1366 - 1 = 1365, so x becomes 1365 - 800 = 565, and
    /// likewise y becomes 739 - 600 = 139. Monitor 5 does not exist, so that row falls back to
    /// monitor 0.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 800, 600, 0, 100, 50, 800, 600, 0)]
    [InlineData(1500, 100, 700, 1000, 1, 1500, 100, 700, 1000, 1)]
    [InlineData(1500, 100, 700, 1000, 5, 665, 30, 700, 709, 0)]
    [InlineData(-4000, 9000, 3000, 3000, 0, 1, 30, 1364, 709, 0)]
    [InlineData(1300, 700, 800, 600, 0, 565, 139, 800, 600, 0)]
    public void A_remembered_place_comes_back_clamped_to_a_monitor_that_exists(int x, int y, int width, int height, int monitor, int wantX, int wantY, int wantWidth, int wantHeight, int wantMonitor)
    {
        var chosen = WindowPlacement.Choose(Stored(x, y, width, height, monitor), null, [Laptop, Portrait], TitleBar);

        Assert.Equal((new WindowPlace(wantX, wantY, wantWidth, wantHeight), wantMonitor), chosen);
    }

    [Fact]
    public void A_size_asked_for_wins_over_the_remembered_one_and_may_be_larger_than_the_screen()
    {
        var (place, _) = WindowPlacement.Choose(Stored(100, 50, 800, 600, 0), new WindowSize(3840, 2160), [Laptop], default);

        Assert.Equal((3840, 2160), (place.Width, place.Height));
    }

    [Fact]
    public void No_monitor_known_still_gives_a_window()
    {
        var (place, monitor) = WindowPlacement.Choose(new MemorySettings(), null, [], default);

        Assert.Equal(0, monitor);
        Assert.True(place.Width >= WindowPlacement.SmallestSide && place.Height >= WindowPlacement.SmallestSide);
    }
}
