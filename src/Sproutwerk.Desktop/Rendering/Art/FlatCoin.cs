using System.Numerics;

namespace Sproutwerk.Desktop.Art;

/// <summary>A gold coin lying flat, seen a little from above: an oval face over a ribbed edge.</summary>
public static class FlatCoin
{
    private static readonly Rgba Outline = Rgba.Hex(0x8A4A06);
    private static readonly Rgba SideLight = Rgba.Hex(0xF7B52A);
    private static readonly Rgba SideDark = Rgba.Hex(0xC47A0A);
    private static readonly Rgba FaceLight = Rgba.Hex(0xFFE27A);
    private static readonly Rgba FaceDark = Rgba.Hex(0xF2A91C);

    /// <summary>A coin whose top face is centred at the given point, with the face's half-width and half-height and the coin's thickness.</summary>
    public static void Draw(Canvas2D canvas, Vector2 top, Vector2 radii, float thickness)
    {
        var bottom = top + new Vector2(0f, thickness);
        var side = new Union(new Ellipse(bottom, radii), new RoundedBox((top + bottom) / 2f, new Vector2(radii.X, thickness / 2f), 0f));
        var face = new Ellipse(top, radii);
        var outline = radii.X * 0.07f;
        canvas.Fill(new Grown(new Union(side, face), outline), Outline);
        canvas.Fill(side, new LinearGradient(top - new Vector2(radii.X, 0f), top + new Vector2(radii.X, 0f), SideLight, SideDark));
        var ribGap = radii.X * 0.28f;
        var ribs = Enumerable.Range(-3, 7).Select(i => (IShape)new Stroke(radii.X * 0.048f, bottom + new Vector2(i * ribGap, -thickness * 0.5f), bottom + new Vector2(i * ribGap, radii.Y * 0.8f)));
        canvas.Fill(new Intersection(new Union(ribs.ToArray()), new Difference(side, face)), Outline.WithAlpha(0.3f));
        canvas.Fill(face, new LinearGradient(top - new Vector2(0f, radii.Y), top + new Vector2(0f, radii.Y), FaceLight, FaceDark));
        canvas.Fill(new Edge(new Ellipse(top, radii * 0.72f), radii.X * 0.052f), SideDark.WithAlpha(0.7f));
        canvas.Fill(new Ellipse(top + new Vector2(-radii.X * 0.4f, -radii.Y * 0.3f), new Vector2(radii.X * 0.17f, radii.Y * 0.15f)), Rgba.White.WithAlpha(0.7f), radii.X * 0.026f);
    }
}
