/*
 * Paints the floating island from back to front, each step covering what came before it: a far
 * cloud, the rock and its waterfall, the grass, then the trunk, crown and flowers, and two nearer
 * clouds. Draw places the parts at fixed coordinates, and DrawCloud scales one cloud shape for
 * three spots. Moving a step changes which part hides another.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>A sky garden: a little island floating among clouds, a tree and flowers on its grass, a waterfall off its edge.</summary>
public sealed class SkyGardenArt() : ItemPicture(Sprites.SkyGarden)
{
    private static readonly Tone Rock = Tone.Of(0x9A7A5A);
    private static readonly Tone Grass = Tone.Of(0x6CC04A);
    private static readonly Tone Leaves = Tone.Of(0x4E9A2E);
    private static readonly Tone Bark = Tone.Of(0x7A5230);
    private static readonly Tone Falls = Tone.Of(0x7FD3F2);
    private static readonly Tone Petal = Tone.Of(0xFFC93A);
    private static readonly Tone Heart = Tone.Of(0xF57C3A);
    private static readonly Tone Cloud = new(Rgba.White, Rgba.Hex(0xE3EEF4), Rgba.Hex(0x8FB0C4));

    public override void Draw(Canvas2D canvas)
    {
        DrawCloud(canvas, new Vector2(14f, 20f), 0.7f);
        var rock = new Polygon(new(10f, 44f), new(70f, 44f), new(60f, 56f), new(50f, 60f), new(42f, 72f), new(34f, 62f), new(22f, 56f));
        canvas.Body(rock, Rock);
        // The intersection with the rock keeps the two cracks from straying past its edge.
        canvas.Fill(new Intersection(new Union(new Stroke(1f, new(26f, 52f), new(34f, 50f)), new Stroke(1f, new(44f, 58f), new(52f, 52f))), rock), Rock.Outline.WithAlpha(0.4f));
        var falls = RoundedBox.Spanning(new(62f, 46f), new(67f, 72f), 2f);
        canvas.Body(falls, Falls, across: true, outline: 1.2f);
        canvas.Shine(0.9f, new(63.8f, 49f), new(63.8f, 70f));

        // Painted after the falls so that their top at 46 goes under the box, which reaches down
        // to 48.
        var grass = new Union(new Ellipse(new Vector2(40f, 44f), new Vector2(31f, 5.5f)), RoundedBox.Spanning(new(9f, 44f), new(71f, 48f), 2f));
        canvas.Body(grass, Grass);
        LeafyCrown.DrawTrunk(canvas, new Vector2(30f, 44f), 14f, 4f, Bark);
        LeafyCrown.Draw(canvas, Leaves, (new(30f, 24f), 10f), (new(22f, 31f), 7f), (new(38f, 31f), 7f));
        Blossom.Draw(canvas, new Vector2(48f, 40f), 1.5f, 3f, 6, Petal, Heart);
        Blossom.Draw(canvas, new Vector2(56f, 41f), 1.5f, 3f, 6, Petal, Heart);
        DrawCloud(canvas, new Vector2(62f, 64f), 0.8f);
        DrawCloud(canvas, new Vector2(62f, 20f), 0.55f);
    }

    private static void DrawCloud(Canvas2D canvas, Vector2 at, float size)
    {
        Circle Puff(float x, float y, float r) => new(at + new Vector2(x, y) * size, r * size);
        // One union gets one outline, so no lines show where the puffs meet. The side puffs and
        // the box all end 7 below the middle (1 + 6), which gives a level foot.
        var cloud = new Union(Puff(-10f, 1f, 6f), Puff(-1f, -3f, 8f), Puff(10f, 1f, 6f), RoundedBox.Spanning(at + new Vector2(-15f, 1f) * size, at + new Vector2(15f, 7f) * size, 3f * size));
        canvas.Body(cloud, Cloud, outline: 1.3f);
    }
}
