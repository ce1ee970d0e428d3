/*
 * Checks the rounding that keeps slowly moving pictures steady: Place rounds a position to whole
 * pixels, Turn rounds an angle in steps that depend on the picture's size, and Centre rounds the
 * point turned about. The drifting and rocking tests step through frames, bound the rounding error
 * and count the different results in a set.
 */
using System.Numerics;
using Raylib_cs;
using Sproutwerk.Desktop;

namespace Sproutwerk.Tests.Desktop;

public class PixelSnapTests
{
    /// <summary>
    /// At 1/15 pixel a frame, 60 frames go from 100.3 to 104.3, which rounds to the five places 100
    /// to 104. At half a pixel they cover 30 pixels, so 31 places.
    /// </summary>
    [Theory]
    [InlineData(1f / 15f, 5)]   // a cloud drifting a few pixels a second
    [InlineData(0.5f, 31)]
    [InlineData(3f, 61)]        // a popup rising: a new place every frame, as before
    public void A_drifting_picture_is_drawn_in_a_new_place_only_once_it_has_moved_by_a_pixel_and_never_half_a_pixel_off(float pixelsAFrame, int mostPlaces)
    {
        var places = new HashSet<float>();
        for (var frame = 0; frame <= 60; frame++)
        {
            var exact = 100.3f + frame * pixelsAFrame;
            var placed = PixelSnap.Place(new Rectangle(exact, 40.6f, 212.4f, 126.2f));

            Assert.InRange(placed.X - exact, -0.5f, 0.5f);
            Assert.Equal(41f, placed.Y);
            Assert.Equal(212.4f, placed.Width);
            places.Add(placed.X);
        }
        Assert.InRange(places.Count, 1, mostPlaces);
    }

    [Fact]
    public void A_gently_rocking_picture_turns_in_steps_that_move_its_corners_by_half_a_pixel_at_most()
    {
        var tree = new Vector2(221.4f, 254.9f);
        // A corner lies half the diagonal from the centre, here about 168.8 pixels.
        var reach = tree.Length() / 2f;
        var turns = new HashSet<float>();
        for (var frame = 0; frame <= 30; frame++)
        {
            var exact = frame * 0.05f;
            var turned = PixelSnap.Turn(exact, tree);

            // The angle in radians times the reach is how far a corner moves. An error of a
            // quarter pixel either way allows steps of half a pixel, here about 0.17°, so 1.5° of
            // rocking takes around ten angles.
            var cornerError = MathF.Abs(turned - exact) * MathF.PI / 180f * reach;
            Assert.True(cornerError <= 0.25f + 1e-4f, $"corners {cornerError} pixels off at {exact}°");
            turns.Add(turned);
        }
        Assert.InRange(turns.Count, 2, 11);
    }

    [Theory]
    [InlineData(0f, 200f, 0f)]
    [InlineData(0.01f, 200f, 0f)]     // a turn too small to see is no turn: drawn upright, on a whole pixel
    [InlineData(7.3f, 0.4f, 7.3f)]    // a speck: nothing to round
    public void No_turn_stays_no_turn_and_a_speck_keeps_its_own(float degrees, float side, float expected)
    {
        Assert.Equal(expected, PixelSnap.Turn(degrees, new Vector2(side, side)), 3);
    }

    [Fact]
    public void A_turned_picture_turns_about_the_nearest_whole_pixel()
    {
        Assert.Equal(new Vector2(394f, 347f), PixelSnap.Centre(new Vector2(394.2f, 346.6f)));
    }
}
