/*
 * Paints each birch whole, crown first and then trunk, so a tree later in the table covers the
 * earlier ones. The crown comes from the shared LeafyCrown, while the trunk is drawn here with its
 * own dark marks.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>A birch wood: three slender white trunks with black marks under light, airy crowns.</summary>
public sealed class BirchWoodArt() : ItemPicture(Sprites.BirchWood)
{
    private static readonly Tone Bark = new(Rgba.Hex(0xFFFFFF), Rgba.Hex(0xDCDCD4), Rgba.Hex(0x4A4A44));
    private static readonly Tone Leaves = Tone.Of(0xA5CF3A);
    private static readonly Rgba Mark = Rgba.Hex(0x2E2E2A);

    /// <summary>Each birch: its foot, its height and where its crown sits, back to front.</summary>
    private static readonly (Vector2 Foot, float Height, Vector2 Crown, float Size)[] Birches =
    [
        (new(58f, 72f), 50f, new(58f, 22f), 13f), (new(22f, 72f), 46f, new(22f, 26f), 12f), (new(40f, 74f), 56f, new(40f, 18f), 14f),
    ];

    public override void Draw(Canvas2D canvas)
    {
        DrawShadow(canvas, new Vector2(40f, 74f), 32f);
        foreach (var (foot, height, crown, size) in Birches)
        {
            LeafyCrown.Draw(canvas, Leaves, (crown, size), (crown + new Vector2(-size * 0.6f, size * 0.6f), size * 0.75f), (crown + new Vector2(size * 0.65f, size * 0.55f), size * 0.7f));
            DrawTrunk(canvas, foot, height);
        }
    }

    private static void DrawTrunk(Canvas2D canvas, Vector2 foot, float height)
    {
        // The trunk tapers and ends 16 units below the crown's centre.
        var trunk = new Polygon(foot + new Vector2(-3.6f, 0f), foot + new Vector2(3.6f, 0f), foot + new Vector2(2f, -height + 16f), foot + new Vector2(-2f, -height + 16f));
        canvas.Body(trunk, Bark, across: true, outline: 1.3f);
        // Marks stop 2 units below the trunk's top; a height of 50 gives marks at 6, 13, 20 and
        // 27.
        for (var y = 6f; y < height - 18f; y += 7f)
        {
            // Dividing by the spacing numbers the marks 0, 1, 2, 3, so they alternate left and
            // right.
            var side = (int)(y / 7f) % 2 == 0 ? -1f : 1f;
            var at = foot + new Vector2(side * 1.2f, -y);
            // Clipping trims each mark at the bark's edge, which narrows upwards.
            canvas.Fill(new Intersection(new Stroke(1.5f, at - new Vector2(2.4f, 0f), at + new Vector2(2.4f, 0.6f)), trunk), Mark);
        }
    }
}
