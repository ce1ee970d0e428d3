/*
 * Paints a lidded glass jar of coins. Draw lays down the glass first, then the coins from the
 * Coins table, then shade and shine over them, so the coins keep their full colour yet still look
 * enclosed. The lid comes last and covers the top of the neck.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>A glass jar with a red lid, filled with gold coins.</summary>
public sealed class CoinJarArt() : ItemPicture(Sprites.CoinJar)
{
    private static readonly Rgba GlassLine = Rgba.Hex(0x3F7F9E);
    private static readonly Rgba Glass = Rgba.Hex(0xDDF3FB, 0.6f);
    private static readonly Tone Lid = Tone.Of(0xE0533D);

    /// <summary>The coins inside, bottom row first, each by the centre of its top face.</summary>
    private static readonly Vector2[] Coins =
    [
        new(27f, 63f), new(41f, 64f), new(54f, 62f),
        new(33f, 56f), new(48f, 55f), new(25f, 52f),
        new(40f, 48f), new(54f, 47f), new(31f, 42f), new(46f, 40f),
    ];

    public override void Draw(Canvas2D canvas)
    {
        DrawShadow(canvas, new Vector2(40f, 74f), 27f);
        var body = RoundedBox.Spanning(new(16f, 27f), new(64f, 73f), 11f);
        var neck = RoundedBox.Spanning(new(23f, 18f), new(57f, 30f), 3f);
        var jar = new Union(body, neck);
        canvas.Outline(jar, GlassLine);
        canvas.Fill(jar, Glass);
        // Table order is paint order, so upper coins overlap lower ones. Nothing clips them to the
        // jar: with a half-width of 7.5 their faces span x 17.5 to 61.5, inside the body's 16 to
        // 64, and a new coin must fit likewise.
        foreach (var top in Coins) FlatCoin.Draw(canvas, top, new Vector2(7.5f, 2.8f), 3.2f);
        canvas.Fill(new Difference(jar, new Moved(jar, new Vector2(-2.5f, 0f))), GlassLine.WithAlpha(0.3f));
        canvas.Shine(2.4f, new(21.5f, 38f), new(21f, 60f));
        canvas.Shine(1.4f, new(26f, 22f), new(26f, 26f));

        var lid = RoundedBox.Spanning(new(20f, 8f), new(60f, 19f), 3f);
        canvas.Body(lid, Lid);
        // Seven ridges at x 25, 30 and so on to 55 leave 5 units free at both ends of the lid.
        var ridges = Enumerable.Range(0, 7).Select(i => (IShape)new Stroke(1.1f, new(25f + i * 5f, 10.5f), new(25f + i * 5f, 16.5f)));
        canvas.Fill(new Union(ridges.ToArray()), Lid.Outline.WithAlpha(0.3f));
        canvas.Shine(1.4f, new(23f, 10.8f), new(36f, 10.8f));
    }
}
