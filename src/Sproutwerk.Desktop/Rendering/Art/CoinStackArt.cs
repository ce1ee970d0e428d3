/*
 * Paints a shadow, three flat coins, the upright coin and a twinkle, from back to front. The
 * upright coin is whatever emblem the constructor receives, drawn over the stack's right side.
 * DrawFlatCoin builds each lying coin from an outline, a side, ribs and a face, so each coin
 * covers part of the one below it.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>Money being made: three gold coins stacked a little askew, with a front-on coin leaning against them.</summary>
public sealed class CoinStackArt(IEmblem coin) : ItemPicture(Sprites.CashProducerItem)
{
    private static readonly Rgba Outline = Rgba.Hex(0x8A4A06);
    private static readonly Rgba SideLight = Rgba.Hex(0xF7B52A);
    private static readonly Rgba SideDark = Rgba.Hex(0xC47A0A);
    private static readonly Rgba FaceLight = Rgba.Hex(0xFFE27A);
    private static readonly Rgba FaceDark = Rgba.Hex(0xF2A91C);
    private static readonly Vector2 Radii = new(23f, 8.5f);
    private const float Thickness = 8.5f;

    /// <summary>Where each coin's top face is centred, bottom coin first.</summary>
    private static readonly Vector2[] Stack = [new(27f, 56f), new(31f, 47f), new(26f, 38f)];

    public override void Draw(Canvas2D canvas)
    {
        DrawShadow(canvas, new Vector2(42f, 73f), 34f);
        foreach (var top in Stack) DrawFlatCoin(canvas, top);
        coin.Draw(canvas, new Vector2(57f, 52f), 21f);
        DrawTwinkle(canvas, new Vector2(60f, 17f), 8f, FaceLight, Outline);
    }

    /// <summary>A coin lying flat, seen a little from above: an oval face over a ribbed edge.</summary>
    private static void DrawFlatCoin(Canvas2D canvas, Vector2 top)
    {
        var bottom = top + new Vector2(0f, Thickness);
        var side = new Union(new Ellipse(bottom, Radii), new RoundedBox((top + bottom) / 2f, new Vector2(Radii.X, Thickness / 2f), 0f));
        var face = new Ellipse(top, Radii);
        // The outline is the whole silhouette grown by 1.6 and filled first, so only its border
        // shows once the side and face cover it.
        canvas.Fill(new Grown(new Union(side, face), 1.6f), Outline);
        canvas.Fill(side, new LinearGradient(top - new Vector2(Radii.X, 0f), top + new Vector2(Radii.X, 0f), SideLight, SideDark));
        // The index runs from -3 to 3, placing ribs from -19.5 to 19.5, within the half-width of
        // 23.
        var ribs = Enumerable.Range(-3, 7).Select(i => (IShape)new Stroke(1.1f, bottom + new Vector2(i * 6.5f, -Thickness * 0.5f), bottom + new Vector2(i * 6.5f, Radii.Y * 0.8f)));
        // Clipping to the side without the face trims ribs that run past the lower curve and keeps
        // them off the top.
        canvas.Fill(new Intersection(new Union(ribs.ToArray()), new Difference(side, face)), Outline.WithAlpha(0.3f));
        canvas.Fill(face, new LinearGradient(top - new Vector2(0f, Radii.Y), top + new Vector2(0f, Radii.Y), FaceLight, FaceDark));
        // An inner ring at 72 percent of the face suggests a raised border.
        canvas.Fill(new Edge(new Ellipse(top, Radii * 0.72f), 1.2f), SideDark.WithAlpha(0.7f));
        canvas.Fill(new Ellipse(top + new Vector2(-Radii.X * 0.4f, -Radii.Y * 0.3f), new Vector2(4f, 1.3f)), Rgba.White.WithAlpha(0.7f), 0.6f);
    }
}
