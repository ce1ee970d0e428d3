/*
 * Paints the three steps on a common ground line at 56 (46 + 10, 49 + 7 and 41 + 15), the gold one
 * last because it overlaps both neighbours by one unit.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>The leaderboards: a three-step podium with a gold star over the top step.</summary>
public sealed class PodiumIcon() : MenuIcon(Sprites.LeaderboardIcon)
{
    private static readonly Rgba Gold = Rgba.Hex(0xFFD23F);
    private static readonly Rgba Silver = Rgba.Hex(0xDDE7EE);
    private static readonly Rgba Bronze = Rgba.Hex(0xF0A864);

    public override void Draw(Canvas2D canvas)
    {
        FillRimmed(canvas, new RoundedBox(new Vector2(14f, 46f), new Vector2(9f, 10f), 2f), Silver);
        FillRimmed(canvas, new RoundedBox(new Vector2(50f, 49f), new Vector2(9f, 7f), 2f), Bronze);
        FillRimmed(canvas, new RoundedBox(new Vector2(32f, 41f), new Vector2(10f, 15f), 2f), Gold);
        // The lower tip ends at 14 + 11 + 1 = 26, just on the gold step's top.
        FillRimmed(canvas, new Grown(new Twinkle(new Vector2(32f, 14f), 11f, 4.5f), 1f), Gold);
    }
}
