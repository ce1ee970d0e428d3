/*
 * Checks the canvas size, layout and world zoom that ScreenShape computes from a window's size
 * alone.
 */
using System.Numerics;

namespace Sproutwerk.Tests.Screens;

public class ScreenShapeTests
{
    /// <summary>
    /// The wide layout needs width above height, so a square and an empty window stay narrow. Wide
    /// canvases follow the ratio, 1280 / 1024 × 1422 = 1777.5, but 1001 × 1000 gets 1600 instead of
    /// 1423.
    /// </summary>
    [Theory]
    [InlineData(540, 960, false, 800, 1f)]
    [InlineData(1000, 1000, false, 800, 1f)]
    [InlineData(0, 0, false, 800, 1f)]
    [InlineData(1001, 1000, true, 1600, 1f)]
    [InlineData(1280, 1024, true, 1777.5f, 1.2219f)]
    [InlineData(1920, 1080, true, 2528, 1.8711f)]
    [InlineData(3840, 2160, true, 2528, 1.8711f)]
    [InlineData(2560, 1080, true, 3370.7f, 1.8711f)]
    public void The_window_shape_picks_the_layout_the_canvas_and_the_worlds_zoom(int width, int height, bool wide, float canvasWidth, float zoom)
    {
        var shape = ScreenShape.For(new Vector2(width, height));

        Assert.Equal(wide, shape.Wide);
        Assert.Equal(canvasWidth, shape.CanvasSize.X, 0.1f);
        Assert.Equal(1422f, shape.CanvasSize.Y);
        Assert.Equal(zoom, shape.WorldScale, 0.001f);
        Assert.True(shape.ItemColumnWidth >= ScreenShape.PanelWidth);
    }
}
