/*
 * Builds a triangular heap from the bottom row up, each row one coin shorter than the one below.
 * Later coins paint over earlier ones, so the upper rows overlap the lower. The bottom row's count
 * also sets the picture's size, the shadow's width and the height of the final twinkle.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>A heap of gold coins lying on the grass, rows of flat coins one on the other, the top one catching the light.</summary>
public sealed class CoinPileArt(SpriteId sprite, int bottomRow) : MeadowPicture(sprite, new Vector2(bottomRow * 17f + 12f, bottomRow * 9f + 18f))
{
    private static readonly Rgba Outline = Rgba.Hex(0x8A4A06);
    private static readonly Rgba SideLight = Rgba.Hex(0xF7B52A);
    private static readonly Rgba SideDark = Rgba.Hex(0xC47A0A);
    private static readonly Rgba FaceLight = Rgba.Hex(0xFFE27A);
    private static readonly Rgba FaceDark = Rgba.Hex(0xF2A91C);
    private static readonly Vector2 Radii = new(9f, 3.6f);
    private const float Thickness = 3.4f;
    /// <summary>
    /// The picture's width in the class header uses the same 17 as a literal, so a change here must
    /// be made there too.
    /// </summary>
    private const float Pitch = 17f;

    public override void Draw(Canvas2D canvas)
    {
        DrawShadow(canvas, bottomRow * Pitch / 2f + 4f);
        for (var row = 0; row < bottomRow; row++)
        {
            var coins = bottomRow - row;
            for (var i = 0; i < coins; i++)
            {
                // Centres the row on the foot: three coins sit at -17, 0 and 17. Odd rows shift by
                // 1.5 so the heap looks less regular.
                var x = Foot.X + (i - (coins - 1) / 2f) * Pitch + (row % 2 == 0 ? 0f : 1.5f);
                // Rows rise by 9, less than a coin's full height of 3.6 + 3.4 + 3.6 = 10.6, so
                // they overlap without gaps.
                DrawFlatCoin(canvas, new Vector2(x, Foot.Y - Thickness - 1f - row * 9f));
            }
        }
        // The top coin's face is centred at the foot's y minus 9 times bottomRow plus 4.6, so the
        // twinkle sits 6.6 above it.
        var top = new Vector2(Foot.X + 3f, Foot.Y - bottomRow * 9f - 2f);
        canvas.Fill(new Grown(new Twinkle(top, 5f, 1.3f), 0.4f), Rgba.White.WithAlpha(0.9f));
    }

    /// <summary>A coin lying flat, seen a little from above: an oval face over its edge.</summary>
    private static void DrawFlatCoin(Canvas2D canvas, Vector2 top)
    {
        var bottom = top + new Vector2(0f, Thickness);
        // The box fills the space between the lower oval and the face, giving the edge straight
        // sides.
        var side = new Union(new Ellipse(bottom, Radii), new RoundedBox((top + bottom) / 2f, new Vector2(Radii.X, Thickness / 2f), 0f));
        var face = new Ellipse(top, Radii);
        canvas.Fill(new Grown(new Union(side, face), 1.2f), Outline);
        canvas.Fill(side, new LinearGradient(top - new Vector2(Radii.X, 0f), top + new Vector2(Radii.X, 0f), SideLight, SideDark));
        canvas.Fill(face, new LinearGradient(top - new Vector2(0f, Radii.Y), top + new Vector2(0f, Radii.Y), FaceLight, FaceDark));
        canvas.Fill(new Edge(new Ellipse(top, Radii * 0.7f), 0.9f), SideDark.WithAlpha(0.6f));
    }
}
