/*
 * Draws the younger oak first, then the old one over it, and the acorn in front. For both trees
 * the trunk comes before the crown, so the leaves hide the trunk's top and the ends of the
 * branches. DrawAcorn places its parts relative to one centre and outlines them together before
 * filling them.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>An oak forest: a broad old oak before a younger one, a big acorn at their feet.</summary>
public sealed class OakForestArt() : ItemPicture(Sprites.OakForest)
{
    private static readonly Tone Leaves = Tone.Of(0x4E9A2E);
    private static readonly Tone FarLeaves = Tone.Of(0x3F8428);
    private static readonly Tone Bark = Tone.Of(0x7A5230);
    private static readonly Tone Nut = Tone.Of(0xC98A3A);
    private static readonly Tone Cup = Tone.Of(0x8A6A3A);

    public override void Draw(Canvas2D canvas)
    {
        DrawShadow(canvas, new Vector2(38f, 74f), 34f);
        LeafyCrown.DrawTrunk(canvas, new Vector2(64f, 70f), 20f, 6f, Bark);
        LeafyCrown.Draw(canvas, FarLeaves, (new(64f, 36f), 11f), (new(57f, 45f), 8f), (new(71f, 45f), 8f));
        // The trunk narrows from 16 wide at the foot to 6 at y = 40. Both branches end at y = 38,
        // inside the lower crown circles.
        var trunk = new Union(
            new Polygon(new(26f, 73f), new(42f, 73f), new(37f, 40f), new(31f, 40f)),
            new Stroke(4f, new(34f, 50f), new(22f, 38f)), new Stroke(4f, new(35f, 48f), new(48f, 38f)));
        canvas.Body(trunk, Bark, across: true, outline: 1.5f);
        LeafyCrown.Draw(canvas, Leaves, (new(34f, 20f), 14f), (new(17f, 30f), 12f), (new(51f, 29f), 12f), (new(25f, 40f), 10f), (new(44f, 40f), 10f), (new(34f, 33f), 11f));
        DrawAcorn(canvas, new Vector2(59f, 64f));
    }

    private static void DrawAcorn(Canvas2D canvas, Vector2 centre)
    {
        var nut = new Union(new Ellipse(centre + new Vector2(0f, 2f), new Vector2(6.5f, 7.5f)), new Polygon(centre + new Vector2(-3f, 7f), centre + new Vector2(3f, 7f), centre + new Vector2(0f, 11f)));
        // The box cuts the ellipse off at 0.5 below the centre, which leaves a cap with a flat
        // rim.
        var cup = new Intersection(new Ellipse(centre + new Vector2(0f, -1f), new Vector2(8f, 6f)), RoundedBox.Spanning(centre + new Vector2(-9f, -8f), centre + new Vector2(9f, 0.5f)));
        var stalk = new Stroke(1.8f, centre + new Vector2(0f, -6f), centre + new Vector2(1.5f, -10f));
        canvas.Outline(new Union(nut, cup, stalk), Cup.Outline, 1.4f);
        canvas.Solid(nut, Nut, across: true);
        canvas.Gleam(centre + new Vector2(-2.5f, 4f), new Vector2(1.2f, 2.6f), 0f);
        canvas.Fill(stalk, Cup.Dark);
        // The cup is filled last because it has to cover the top of the nut and the foot of the
        // stalk.
        canvas.Solid(cup, Cup);
        // Range(-3, 7) counts from -3 to 3. The seven slanted lines stand 2.6 apart and reach
        // beyond the cup on both sides, so they are clipped to it.
        var hatch = Enumerable.Range(-3, 7).Select(i => (IShape)new Stroke(0.6f, centre + new Vector2(i * 2.6f - 4f, -7f), centre + new Vector2(i * 2.6f + 4f, 1f)));
        canvas.Fill(new Intersection(new Union(hatch.ToArray()), cup), Cup.Outline.WithAlpha(0.4f));
    }
}
