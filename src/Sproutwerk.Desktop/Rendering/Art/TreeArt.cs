/*
 * Paints the tree from back to front in fixed picture units. The ground shadow comes first, then
 * one outline for the whole silhouette, the trunk, the crown and the gleams. The table of blobs
 * serves twice: joined together as the crown's shape, then one by one for shading.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>The oxygen tree: a round crown of overlapping leafy blobs on a short, sturdy trunk.</summary>
public sealed class TreeArt : IPicture
{
    private static readonly Rgba Outline = Rgba.Hex(0x2B4A1C);
    private static readonly Rgba BarkLight = Rgba.Hex(0xB07444);
    private static readonly Rgba BarkDark = Rgba.Hex(0x7A4626);
    private static readonly Rgba GroundShadow = Rgba.Hex(0x1E3A12, 0.22f);
    private static readonly Rgba LeafDeep = Rgba.Hex(0x3E8A2A);
    private static readonly Rgba LeafShade = Rgba.Hex(0x2F7322, 0.55f);
    private static readonly Rgba Gleam = Rgba.Hex(0xC8F08E, 0.75f);

    /// <summary>The crown's blobs, back to front; the front ones are a little lighter.</summary>
    private static readonly (Vector2 Centre, float Radius, Rgba Colour)[] Blobs =
    [
        (new(160f, 66f), 60f, Rgba.Hex(0x4FA236)),
        (new(96f, 104f), 56f, Rgba.Hex(0x53A838)),
        (new(228f, 100f), 60f, Rgba.Hex(0x53A838)),
        (new(64f, 178f), 52f, Rgba.Hex(0x59AE3C)),
        (new(266f, 172f), 54f, Rgba.Hex(0x59AE3C)),
        (new(160f, 150f), 84f, Rgba.Hex(0x63B943)),
        (new(104f, 226f), 48f, Rgba.Hex(0x6AC049)),
        (new(226f, 224f), 50f, Rgba.Hex(0x6AC049)),
        (new(164f, 238f), 50f, Rgba.Hex(0x71C74D)),
    ];

    public SpriteId Sprite => Sprites.Tree;
    public Vector2 Size => new(330f, 380f);
    public float PixelsPerUnit => 2f;

    public void Draw(Canvas2D canvas)
    {
        canvas.Fill(new Ellipse(new Vector2(165f, 360f), new Vector2(100f, 12f)), GroundShadow, 8f);
        var trunk = new Grown(new Polygon(new(150f, 226f), new(180f, 226f), new(185f, 320f), new(204f, 352f), new(126f, 352f), new(145f, 320f)), 3f);
        var crown = new Union(Blobs.Select(b => (IShape)new Circle(b.Centre, b.Radius)).ToArray());
        // Growing crown and trunk as one shape puts the outline around the outside alone, with no
        // dark seams where blobs overlap or the trunk meets the leaves.
        canvas.Fill(new Grown(new Union(crown, trunk), 5f), Outline);
        canvas.Fill(trunk, new LinearGradient(new Vector2(130f, 0f), new Vector2(200f, 0f), BarkLight, BarkDark));
        // The trunk less a copy moved 5 to the left leaves a shaded strip along its right side.
        canvas.Fill(new Difference(trunk, new Moved(trunk, new Vector2(-5f, 0f))), BarkDark.Darker(0.2f).WithAlpha(0.6f));
        // Must follow the trunk: the trunk starts at y 226 and the lowest blob reaches 288, so the
        // crown hides its top.
        canvas.Fill(crown, LeafDeep);
        foreach (var (centre, radius, colour) in Blobs) DrawBlob(canvas, centre, radius, colour);
        DrawGleams(canvas);
    }

    private static void DrawBlob(Canvas2D canvas, Vector2 centre, float radius, Rgba colour)
    {
        var blob = new Circle(centre, radius);
        // The light centre lies up and to the left; for a radius of 60 it is offset by (−21, −27)
        // and fades over 90.
        canvas.Fill(blob, new RadialGradient(centre + new Vector2(-0.35f, -0.45f) * radius, radius * 1.5f, colour.Lighter(0.22f), colour));
        // The cut-out circle is shifted by a fifth of the radius, leaving a crescent at the lower
        // right, at most 12 thick for a radius of 60.
        canvas.Fill(new Difference(blob, new Circle(centre + new Vector2(-0.12f, -0.16f) * radius, radius)), LeafShade);
    }

    private static void DrawGleams(Canvas2D canvas)
    {
        (Vector2 At, float Length, float Tilt)[] gleams =
        [
            (new(128f, 46f), 14f, -35f), (new(112f, 60f), 7f, -35f),
            (new(66f, 92f), 12f, -40f), (new(118f, 112f), 10f, -30f),
            (new(34f, 164f), 10f, -45f), (new(204f, 70f), 11f, -30f),
        ];
        // Each ellipse turns about its own centre, so the tilt leaves it in place; negative angles
        // lean its top to the left.
        foreach (var (at, length, tilt) in gleams) canvas.Fill(new Turned(new Ellipse(at, new Vector2(length * 0.42f, length)), at, tilt), Gleam, 1.2f);
    }
}
