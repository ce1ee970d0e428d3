using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>The trade offers: two arrows passing each other, a gold one to the right over a green one to the left.</summary>
public sealed class TradeIcon() : MenuIcon(Sprites.TradeIcon)
{
    private static readonly Rgba Gold = Rgba.Hex(0xFFD23F);
    private static readonly Rgba Green = Rgba.Hex(0x8CE07A);

    public override void Draw(Canvas2D canvas)
    {
        FillRimmed(canvas, Arrow(new Vector2(10f, 22f), new Vector2(54f, 22f)), Gold);
        FillRimmed(canvas, Arrow(new Vector2(54f, 43f), new Vector2(10f, 43f)), Green);
    }

    /// <summary>A thick shaft from one point towards another, ending in a triangular head at the second.</summary>
    private static IShape Arrow(Vector2 from, Vector2 to)
    {
        var along = Vector2.Normalize(to - from);
        var across = new Vector2(-along.Y, along.X);
        var headBase = to - along * 13f;
        var shaft = new Stroke(8f, from, headBase);
        var head = new Polygon(to, headBase + across * 11f, headBase - across * 11f);
        return new Union(shaft, new Grown(head, 1f));
    }
}
