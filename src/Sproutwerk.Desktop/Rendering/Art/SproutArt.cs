/*
 * Places every part relative to Foot and paints from back to front: shadow, stem, leaves and,
 * last, the mound that hides the stem's lower end.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>A young sprout with two leaves, just out of a little mound of earth.</summary>
public sealed class SproutArt() : MeadowPicture(Sprites.MeadowSprout, new Vector2(44f, 50f))
{
    private static readonly Rgba Earth = Rgba.Hex(0x7A4A26);
    private static readonly Rgba EarthOutline = Rgba.Hex(0x4A2A12);
    private static readonly Rgba StemOutline = Rgba.Hex(0x2B5A1C);
    private static readonly Rgba Stem = Rgba.Hex(0x5CB23A);

    public override void Draw(Canvas2D canvas)
    {
        DrawShadow(canvas, 16f);
        var stem = new Stroke(3f, Foot - new Vector2(0f, 4f), Foot + new Vector2(-1f, -14f), Foot + new Vector2(0f, -24f));
        // The outline is the same stem grown by 1.4 and painted first, so just a rim of that width
        // shows around it.
        canvas.Fill(new Grown(stem, 1.4f), StemOutline);
        canvas.Fill(stem, Stem);
        LeafEmblem.DrawLeaf(canvas, Foot + new Vector2(-1f, -22f), Foot + new Vector2(-17f, -36f), 6f);
        LeafEmblem.DrawLeaf(canvas, Foot + new Vector2(0f, -24f), Foot + new Vector2(17f, -42f), 6.5f);
        // Reaches from 7 above Foot to 3 below it (−2 ± 5), the same span as its gradient.
        var mound = new Ellipse(Foot + new Vector2(0f, -2f), new Vector2(12f, 5f));
        canvas.Fill(new Grown(mound, 1.4f), EarthOutline);
        canvas.Fill(mound, new LinearGradient(Foot - new Vector2(0f, 7f), Foot + new Vector2(0f, 3f), Earth.Lighter(0.25f), Earth));
    }
}
