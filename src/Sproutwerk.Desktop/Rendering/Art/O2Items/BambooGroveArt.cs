/*
 * Paints a shadow and then the canes in table order, so later canes stand in front. DrawCane works
 * along the cane's own direction, which lets joints, shine and leaves follow its lean.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>A bamboo grove: four jointed canes, leaning a little, with narrow leaves sprouting at their joints.</summary>
public sealed class BambooGroveArt() : ItemPicture(Sprites.BambooGrove)
{
    private static readonly Tone Cane = Tone.Of(0x8CC63F);
    private static readonly Tone Leaves = Tone.Of(0x43A047);
    private static readonly Rgba Vein = Rgba.Hex(0xC8EBA0, 0.8f);
    private const float JointGap = 12f;

    /// <summary>Each cane: its foot, its top and its width, back to front.</summary>
    private static readonly (Vector2 Foot, Vector2 Top, float Width)[] Canes =
    [
        (new(30f, 72f), new(27f, 8f), 5.5f), (new(56f, 72f), new(60f, 12f), 5.5f), (new(18f, 74f), new(11f, 20f), 6.5f), (new(44f, 74f), new(46f, 6f), 7f),
    ];

    public override void Draw(Canvas2D canvas)
    {
        DrawShadow(canvas, new Vector2(38f, 74f), 30f);
        foreach (var (foot, top, width) in Canes) DrawCane(canvas, foot, top, width);
    }

    /// <summary>
    /// The foot and top must differ, since the direction is found by dividing by the distance
    /// between them.
    /// </summary>
    private static void DrawCane(Canvas2D canvas, Vector2 foot, Vector2 top, float width)
    {
        var cane = new Stroke(width, foot, top);
        canvas.Body(cane, Cane, across: true, outline: 1.4f);
        var length = Vector2.Distance(foot, top);
        var up = (top - foot) / length;
        var side = new Vector2(-up.Y, up.X);
        // Joints stop 4 units short of the tip. The first cane is about 64.1 long, so its joints
        // fall at 12, 24, 36, 48 and 60.
        for (var along = JointGap; along < length - 4f; along += JointGap)
        {
            var joint = foot + up * along;
            canvas.Fill(new Stroke(1.3f, joint - side * width * 0.55f, joint + side * width * 0.55f), Cane.Outline.WithAlpha(0.7f));
            canvas.Fill(new Stroke(0.9f, joint - side * width * 0.4f + up * 1.2f, joint + side * width * 0.4f + up * 1.2f), Cane.Light.Lighter(0.3f));
        }
        canvas.Shine(1.1f, foot - side * width * 0.2f + up * 2f, top - side * width * 0.2f - up * 2f);
        // Picks whichever perpendicular points left, so a reach of 1 puts leaves on the left and
        // -1 on the right.
        var outward = side.X < 0f ? side : -side;
        foreach (var (at, reach) in new[] { (0.55f, 1f), (0.8f, -1f), (0.97f, 1f) })
        {
            var joint = foot + up * length * at;
            var direction = Vector2.Normalize(outward * reach + up * 0.35f);
            LeafEmblem.DrawLeaf(canvas, joint, joint + direction * 13f, 2.4f, Leaves, Vein);
            // The second leaf shares the joint but leans more upwards and is shorter, 11 against
            // 13, so the pair fans out.
            LeafEmblem.DrawLeaf(canvas, joint, joint + Vector2.Normalize(direction + up * 0.9f) * 11f, 2.2f, Leaves, Vein);
        }
    }
}
