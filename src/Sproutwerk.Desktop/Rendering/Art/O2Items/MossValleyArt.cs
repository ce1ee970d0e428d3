/*
 * Stacks the valley from back to front: two hills, moss tufts, the stream, then two stones. The
 * ground box clips hills and water alike, so they share its rounded corners and its base at y =
 * 74. All scattered marks come from generators with fixed seeds, which keeps the picture the same
 * each time it is drawn. DrawStone scales the stone, its moss and the spread of dots with the
 * radii it is given.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>A moss valley: two soft mossy hills with a stream winding between them, moss-capped stones in front.</summary>
public sealed class MossValleyArt() : ItemPicture(Sprites.MossValley)
{
    private static readonly Tone FarHill = Tone.Of(0x7CB342);
    private static readonly Tone NearHill = Tone.Of(0x8BC34A);
    private static readonly Tone Water = Tone.Of(0x4FB6E8);
    private static readonly Tone Stone = Tone.Of(0x9AA3A8);
    private static readonly Tone Moss = Tone.Of(0x5E9E2E);
    private static readonly Rgba Spore = Rgba.Hex(0xC0662A);

    public override void Draw(Canvas2D canvas)
    {
        var ground = RoundedBox.Spanning(new(2f, 20f), new(78f, 74f), 7f);
        var left = new Intersection(new Ellipse(new Vector2(16f, 66f), new Vector2(32f, 40f)), ground);
        var right = new Intersection(new Ellipse(new Vector2(66f, 64f), new Vector2(30f, 38f)), ground);
        canvas.Body(left, FarHill);
        canvas.Body(right, NearHill);
        var rng = new Random(5);
        // Each tuft takes x, y and then its size, giving a radius from 1.3 to just under 2.3. The
        // clip to both hills removes tufts that land in the sky.
        var tufts = Enumerable.Range(0, 36).Select(_ => (IShape)new Circle(new Vector2(4f + (float)rng.NextDouble() * 72f, 28f + (float)rng.NextDouble() * 44f), 1.3f + (float)rng.NextDouble()));
        canvas.Fill(new Intersection(new Union(tufts.ToArray()), new Union(left, right)), NearHill.Light.Lighter(0.25f).WithAlpha(0.7f));

        // The stream winds up to 4 either side of x = 42, from y = 34 to 72.4. Joined with the
        // widening before it is drawn, it gets no line where the two meet.
        var stream = new Stroke(3f, Enumerable.Range(0, 13).Select(i => new Vector2(42f + 4f * MathF.Sin(i * 0.7f), 34f + i * 3.2f)).ToArray());
        var widening = new Polygon(new(39f, 62f), new(46f, 62f), new(56f, 74f), new(30f, 74f));
        var water = new Intersection(new Union(stream, widening), ground);
        canvas.Body(water, Water, outline: 1.3f);
        canvas.Shine(0.9f, new(40.5f, 44f), new(43.5f, 52f));

        DrawStone(canvas, new Vector2(17f, 65f), new Vector2(12f, 8f));
        DrawStone(canvas, new Vector2(64f, 67f), new Vector2(10f, 6.5f));
    }

    /// <summary>A boulder under a blanket of moss that leaves only its foot bare, with a few spore stalks on top.</summary>
    private static void DrawStone(Canvas2D canvas, Vector2 centre, Vector2 radii)
    {
        var stone = new Ellipse(centre, radii);
        canvas.Body(stone, Stone);
        // This band is what the moss leaves free. For the stone at (17, 65) with radii 12 and 8 it
        // starts around y = 67.4, and it reaches past the stone on both sides and below.
        var bareFoot = new WavyBand(centre.X - radii.X - 2f, centre.X + radii.X + 2f, centre.Y + radii.Y * 0.3f, centre.Y + radii.Y * 2f, 1f, 2.5f);
        var moss = new Difference(stone, bareFoot);
        canvas.Outline(moss, Moss.Outline, 0.9f);
        canvas.Solid(moss, Moss);
        // Seeding from the stone's x gives each stone its own dots, the same on every draw. Stones
        // whose x has the same whole part would share a pattern.
        var rng = new Random((int)centre.X);
        var dots = Enumerable.Range(0, 10).Select(_ => (IShape)new Circle(centre + new Vector2(((float)rng.NextDouble() - 0.5f) * radii.X * 1.5f, -((float)rng.NextDouble()) * radii.Y * 0.8f), 0.9f));
        canvas.Fill(new Intersection(new Union(dots.ToArray()), moss), Moss.Light.Lighter(0.3f));
        foreach (var dx in new[] { -3f, 1f, 4f })
        {
            // The stalks start near the top of the stone and lean outwards by a fifth of dx. The
            // spore sits 0.5 beyond the stalk's end.
            var foot = centre + new Vector2(dx, -radii.Y * 0.95f);
            canvas.Fill(new Stroke(0.7f, foot, foot + new Vector2(dx * 0.2f, -5f)), Moss.Outline);
            canvas.Fill(new Circle(foot + new Vector2(dx * 0.2f, -5.5f), 0.9f), Spore);
        }
    }
}
