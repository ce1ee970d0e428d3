/*
 * Builds the planet outwards from Centre and Radius, on which every part but the ground shadow
 * depends. The sprout is drawn first so that the globe hides its foot. Ocean, land and clouds
 * follow, then a dark crescent that shades all three, and last the gleam.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>The living planet: a blue and green globe with wisps of cloud, a sprout growing from its top.</summary>
public sealed class LivingPlanetArt() : ItemPicture(Sprites.LivingPlanet)
{
    private static readonly Vector2 Centre = new(40f, 46f);
    private const float Radius = 26f;
    private static readonly Tone Ocean = Tone.Of(0x3F8FE0);
    private static readonly Tone Land = Tone.Of(0x6CC04A);
    private static readonly Tone Stem = Tone.Of(0x4E9E34);

    public override void Draw(Canvas2D canvas)
    {
        DrawShadow(canvas, new Vector2(40f, 76f), 22f);
        // The stem starts 2 inside the globe's top, at (40, 22), and ends at (41, 12). The leaves
        // spring from just below that end, at (41, 13).
        var stem = new Stroke(2.4f, Centre - new Vector2(0f, Radius - 2f), Centre - new Vector2(-1f, Radius + 8f));
        canvas.Outline(stem, Stem.Outline, 1.2f);
        canvas.Fill(stem, Stem.Dark);
        LeafEmblem.DrawLeaf(canvas, Centre - new Vector2(-1f, Radius + 7f), Centre + new Vector2(-15f, -Radius - 15f), 5f);
        LeafEmblem.DrawLeaf(canvas, Centre - new Vector2(-1f, Radius + 7f), Centre + new Vector2(15f, -Radius - 17f), 5.5f);

        var globe = new Circle(Centre, Radius);
        canvas.Outline(globe, Ocean.Outline, 2.2f);
        canvas.Fill(globe, new RadialGradient(Centre + new Vector2(-0.4f, -0.45f) * Radius, Radius * 1.8f, Ocean.Light, Ocean.Dark));
        var land = new Union(
            new Union(new Circle(Centre + new Vector2(-12f, -8f), 8f), new Circle(Centre + new Vector2(-6f, -14f), 6f), new Circle(Centre + new Vector2(-14f, 2f), 5f)),
            new Union(new Circle(Centre + new Vector2(10f, 2f), 7f), new Circle(Centre + new Vector2(14f, 10f), 6f), new Circle(Centre + new Vector2(7f, 12f), 5f)),
            new Circle(Centre + new Vector2(-3f, 17f), 4.5f), new Circle(Centre + new Vector2(13f, -14f), 3.5f));
        var onGlobe = new Intersection(land, globe);
        // The coastline is the land grown by 0.9 after clipping, so the globe no longer limits it.
        // It stays inside because the land reaches at most about 23.2 from the centre, and 24.1 is
        // still less than 26. Larger or farther islands could push the line over the edge.
        canvas.Fill(new Grown(onGlobe, 0.9f), Land.Outline.WithAlpha(0.7f));
        canvas.Solid(onGlobe, Land);
        var clouds = new Union(new Stroke(2f, Centre + new Vector2(-20f, 8f), Centre + new Vector2(-8f, 6f)), new Stroke(2f, Centre + new Vector2(2f, -6f), Centre + new Vector2(16f, -8f)), new Stroke(1.6f, Centre + new Vector2(-4f, 22f), Centre + new Vector2(8f, 21f)));
        canvas.Fill(new Intersection(clouds, globe), Rgba.White.WithAlpha(0.8f));
        // Taking away an equal circle shifted up and left leaves a crescent at the lower right,
        // about 4.2 wide at its thickest.
        canvas.Fill(new Difference(globe, new Circle(Centre + new Vector2(-3f, -3f), Radius)), Ocean.Outline.WithAlpha(0.35f));
        canvas.Gleam(Centre + new Vector2(-13f, -14f), new Vector2(3f, 6f), 45f);
    }
}
