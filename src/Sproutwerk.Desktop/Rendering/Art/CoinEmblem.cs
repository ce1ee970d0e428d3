/*
 * Builds a coin from stacked fills, all sized as fractions of the radius so that it scales to any
 * use. Draw works inwards from edge to rim, groove, face and sign, and AddShine comes last to lay
 * highlights over the result. The light is taken to come from the upper left, so light slivers sit
 * on that side and dark ones on the lower right.
 */
using System.Numerics;

namespace Sproutwerk.Desktop.Art;

/// <summary>A gold coin seen from the front: dark edge, thick bevelled rim, sunken face with a raised dollar sign.</summary>
public sealed class CoinEmblem : IEmblem
{
    private static readonly Rgba Edge = Rgba.Hex(0x8A4A06);
    private static readonly Rgba RimLight = Rgba.Hex(0xFFE27A);
    private static readonly Rgba RimDark = Rgba.Hex(0xE0960E);
    private static readonly Rgba FaceLight = Rgba.Hex(0xFFD65A);
    private static readonly Rgba FaceDark = Rgba.Hex(0xF2A91C);
    private static readonly Rgba Groove = Rgba.Hex(0xC47A0A);
    private static readonly Rgba Sign = Rgba.Hex(0xF5A417);
    private static readonly Rgba SignShadow = Rgba.Hex(0xB8700A);
    private static readonly Rgba SignLight = Rgba.Hex(0xFFF0A6);

    public void Draw(Canvas2D canvas, Vector2 centre, float radius)
    {
        var r = radius;
        var up = new Vector2(0f, -r);
        canvas.Fill(new Circle(centre, r), Edge);
        var rim = new Circle(centre, r * 0.93f);
        canvas.Fill(rim, new LinearGradient(centre + up, centre - up, RimLight, RimDark));
        // Taking away the same circle shifted up and left leaves a thin dark crescent at the lower
        // right of the rim.
        canvas.Fill(new Difference(rim, new Circle(centre + new Vector2(-0.05f, -0.06f) * r, r * 0.93f)), Edge.WithAlpha(0.35f));

        var face = new Circle(centre, r * 0.74f);
        canvas.Fill(new Grown(face, r * 0.035f), Groove);
        // The gradient runs the opposite way to the rim's, dark at the top and light at the
        // bottom, which makes the face look sunken.
        canvas.Fill(face, new LinearGradient(centre + up, centre - up, FaceDark, FaceLight));

        var sign = DollarSign(centre, r);
        var step = r * 0.025f;
        // The shadow and light copies are offset by a fortieth of the radius and must come before
        // the sign, which covers all but their slivers.
        canvas.Fill(new Moved(sign, new Vector2(step, step)), SignShadow);
        canvas.Fill(new Moved(sign, new Vector2(-step, -step)), SignLight);
        canvas.Fill(sign, Sign);

        AddShine(canvas, centre, r);
    }

    private static IShape DollarSign(Vector2 centre, float r)
    {
        var loop = r * 0.17f;
        var pen = r * 0.11f;
        var curve = SCurve(centre, loop);
        var bar = new Stroke(pen * 0.8f, centre + new Vector2(0f, -r * 0.5f), centre + new Vector2(0f, r * 0.5f));
        return new Union(new Stroke(pen, curve), bar);
    }

    /// <summary>An S of two stacked arcs: the upper one round the left, the lower one round the right.</summary>
    private static Vector2[] SCurve(Vector2 centre, float loop)
    {
        const int stepsPerArc = 24;
        // The arc centres lie two loop radii apart, so the two circles touch exactly at the coin's
        // centre, where the S crosses over.
        var upper = centre - new Vector2(0f, loop);
        var lower = centre + new Vector2(0f, loop);
        var points = new List<Vector2>();
        for (var i = 0; i <= stepsPerArc; i++)
        {
            // With y pointing down, this runs from -25 degrees at the upper right, over the top
            // and round the left, to -270, the bottom of the upper circle.
            var angle = Deg(-25f - 245f * i / stepsPerArc);
            points.Add(upper + loop * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
        }
        // Starts at 1 because step 0, at -90 degrees, would repeat the centre point that ended the
        // upper arc. The curve has 25 + 24 = 49 points.
        for (var i = 1; i <= stepsPerArc; i++)
        {
            var angle = Deg(-90f + 245f * i / stepsPerArc);
            points.Add(lower + loop * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
        }
        return points.ToArray();
    }

    private static void AddShine(Canvas2D canvas, Vector2 centre, float r)
    {
        var rim = new Circle(centre, r * 0.93f);
        // The opposite shift to the one in Draw, leaving a light crescent at the upper left.
        canvas.Fill(new Difference(rim, new Circle(centre + new Vector2(0.05f, 0.06f) * r, r * 0.93f)), Rgba.White.WithAlpha(0.55f));
        // The ellipse turns about its own centre, so it tilts without moving.
        var gleam = new Turned(new Ellipse(centre + new Vector2(-0.5f, -0.52f) * r, new Vector2(0.09f, 0.2f) * r), centre + new Vector2(-0.5f, -0.52f) * r, 45f);
        canvas.Fill(gleam, Rgba.White.WithAlpha(0.75f), r * 0.03f);
    }

    private static float Deg(float degrees) => degrees * MathF.PI / 180f;
}
