using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>The mint: gold bars stacked beside a pile of freshly struck coins, a new coin shining in front.</summary>
public sealed class MintArt(IEmblem coin) : ItemPicture(Sprites.Mint)
{
    private static readonly Tone Gold = new(Rgba.Hex(0xFFE27A), Rgba.Hex(0xE8A21C), Rgba.Hex(0x8A4A06));
    private static readonly Vector2 CoinRadii = new(11f, 4f);

    public override void Draw(Canvas2D canvas)
    {
        DrawShadow(canvas, new Vector2(40f, 74f), 34f);
        DrawBar(canvas, new Vector2(6f, 70f));
        DrawBar(canvas, new Vector2(30f, 70f));
        DrawBar(canvas, new Vector2(18f, 57f));
        foreach (var y in new[] { 64f, 58.5f, 53f, 47.5f }) FlatCoin.Draw(canvas, new Vector2(62f, y), CoinRadii, 4f);
        coin.Draw(canvas, new Vector2(54f, 58f), 14f);
        DrawTwinkle(canvas, new Vector2(34f, 32f), 7f, Gold.Light, Gold.Outline);
        DrawTwinkle(canvas, new Vector2(68f, 34f), 5f, Gold.Light, Gold.Outline);
    }

    /// <summary>A gold bar seen from the front and a little above, standing on the given bottom-left corner.</summary>
    private static void DrawBar(Canvas2D canvas, Vector2 foot)
    {
        var front = new Polygon(foot, foot + new Vector2(24f, 0f), foot + new Vector2(21f, -9f), foot + new Vector2(3f, -9f));
        var top = new Polygon(foot + new Vector2(3f, -9f), foot + new Vector2(21f, -9f), foot + new Vector2(18f, -13f), foot + new Vector2(6f, -13f));
        canvas.Outline(new Union(front, top), Gold.Outline, 1.5f);
        canvas.Solid(front, Gold);
        canvas.Fill(top, Gold.Light.Lighter(0.3f));
        canvas.Shine(1.2f, foot + new Vector2(5f, -7f), foot + new Vector2(13f, -7f));
    }
}
