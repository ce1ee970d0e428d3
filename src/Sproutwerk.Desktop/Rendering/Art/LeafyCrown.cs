using System.Numerics;

namespace Sproutwerk.Desktop.Art;

/// <summary>A tree's crown of overlapping leafy rounds, outlined as one, each round lit from the upper left.</summary>
public static class LeafyCrown
{
    public static void Draw(Canvas2D canvas, Tone leaves, params (Vector2 Centre, float Radius)[] rounds)
    {
        var crown = new Union(rounds.Select(r => (IShape)new Circle(r.Centre, r.Radius)).ToArray());
        canvas.Outline(crown, leaves.Outline);
        canvas.Fill(crown, leaves.Dark);
        foreach (var (centre, radius) in rounds)
        {
            var round = new Circle(centre, radius);
            canvas.Fill(round, new RadialGradient(centre + new Vector2(-0.35f, -0.45f) * radius, radius * 1.5f, leaves.Light, leaves.Dark));
            canvas.Fill(new Difference(round, new Circle(centre + new Vector2(-0.12f, -0.16f) * radius, radius)), leaves.Outline.WithAlpha(0.3f));
        }
        var first = rounds[0];
        canvas.Gleam(first.Centre + new Vector2(-0.4f, -0.45f) * first.Radius, new Vector2(0.16f, 0.32f) * first.Radius, -40f);
    }

    /// <summary>A trunk from its foot up to where the crown hides it, wider at the foot.</summary>
    public static void DrawTrunk(Canvas2D canvas, Vector2 foot, float height, float width, Tone bark)
    {
        var trunk = new Polygon(foot + new Vector2(-width * 0.75f, 0f), foot + new Vector2(width * 0.75f, 0f), foot + new Vector2(width * 0.45f, -height), foot + new Vector2(-width * 0.45f, -height));
        canvas.Body(trunk, bark, across: true, outline: 1.5f);
    }
}
