/*
 * Draws three bars from left to right and then the base line, which covers their feet. Each bar
 * takes its height and its colour by the same index, so Bars needs at least as many entries as
 * heights.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>The statistics: three bars rising from a base line.</summary>
public sealed class ChartIcon() : MenuIcon(Sprites.StatsIcon)
{
    private static readonly Rgba Base = Rgba.Hex(0xDDE7EE);
    private static readonly Rgba[] Bars = [Rgba.Hex(0x7FD3F7), Rgba.Hex(0x8CE07A), Rgba.Hex(0xFFD23F)];

    public override void Draw(Canvas2D canvas)
    {
        float[] heights = [16f, 28f, 40f];
        for (var i = 0; i < heights.Length; i++)
        {
            var half = new Vector2(6.5f, heights[i] / 2f);
            // Subtracting the half height puts each bar's bottom at y 52; the tallest runs from 12
            // to 52.
            FillRimmed(canvas, new RoundedBox(new Vector2(16f + i * 16f, 52f - half.Y), half, 2f), Bars[i]);
        }
        FillRimmed(canvas, new RoundedBox(new Vector2(32f, 54f), new Vector2(25f, 2.5f), 1.5f), Base);
    }
}
