/*
 * Lays the airliner out level and turns its parts about Centre by the one Climb angle through
 * Turn, so they can be placed in unturned coordinates and still fit together. Painting runs from
 * back to front: cloud, far wing, fuselage and fin with their markings, then the near wing. The
 * cloud is not turned.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>An airliner climbing past a cloud, white with a blue tail and a row of windows.</summary>
public sealed class AirlineArt() : ItemPicture(Sprites.Airline)
{
    private const float Climb = 20f;
    private static readonly Vector2 Centre = new(42f, 40f);
    private static readonly Tone Body = Tone.Of(0xF4F7FA);
    private static readonly Tone Tail = Tone.Of(0x2F80D0);
    private static readonly Tone Cloud = Tone.Of(0xFFFFFF);
    private static readonly Rgba Window = Rgba.Hex(0x2C4A6E);

    public override void Draw(Canvas2D canvas)
    {
        var cloud = new Union(new Circle(new(42f, 64f), 8f), new Circle(new(53f, 59f), 10f), new Circle(new(64f, 64f), 7.5f), RoundedBox.Spanning(new(34f, 63f), new(72f, 72f), 4.5f));
        canvas.Outline(cloud, Rgba.Hex(0x9FC3D8), 1.4f);
        canvas.Fill(cloud, new LinearGradient(new Vector2(0f, 50f), new Vector2(0f, 72f), Cloud.Light, Rgba.Hex(0xE2EEF5)));

        var farWing = Turn(new Polygon(new(44f, 36f), new(52f, 36f), new(60f, 22f), new(56f, 22f)));
        // The far wing takes the body's dark tone as its light one, so it recedes behind the
        // fuselage.
        canvas.Body(farWing, Body with { Light = Body.Dark, Dark = Body.Dark.Darker(0.1f) }, outline: 1.4f);
        var fuselage = Turn(new Union(new Ellipse(Centre, new Vector2(31f, 6.5f)), RoundedBox.Spanning(Centre + new Vector2(-24f, -6.5f), Centre + new Vector2(20f, 6.5f))));
        var fin = Turn(new Polygon(Centre + new Vector2(18f, -5f), Centre + new Vector2(25f, -21f), Centre + new Vector2(31f, -21f), Centre + new Vector2(30f, -3f)));
        // Outlining fuselage and fin as one shape keeps a line from running between them; the
        // fuselage is filled second and covers the fin's root.
        canvas.Outline(new Union(fuselage, fin), Tail.Outline);
        canvas.Solid(fin, Tail);
        canvas.Solid(fuselage, Body);
        // The stripe reaches 40 units either way, past the hull's 31, and the intersection cuts it
        // to the hull's curve.
        canvas.Fill(new Intersection(fuselage, Turn(RoundedBox.Spanning(Centre + new Vector2(-40f, 2.2f), Centre + new Vector2(40f, 4f)))), Tail.Light);
        // Seven windows, 4.5 units apart, run from 13 left of the centre to 14 right of it (-13 +
        // 6 * 4.5).
        for (var i = 0; i < 7; i++) canvas.Fill(Turn(new Circle(Centre + new Vector2(-13f + i * 4.5f, -1.5f), 1.2f)), Window);
        canvas.Fill(Turn(new Ellipse(Centre + new Vector2(-25f, -2f), new Vector2(2.8f, 1.6f))), Window);
        var nearWing = Turn(new Polygon(new(32f, 42f), new(44f, 42f), new(56f, 61f), new(50f, 61f)));
        canvas.Body(nearWing, Body, outline: 1.5f);
        canvas.Fill(Turn(RoundedBox.Spanning(new(38f, 48f), new(46f, 53f), 2.5f)), Tail.Dark);
    }

    private static Turned Turn(IShape shape) => new(shape, Centre, Climb);
}
