/*
 * Draws one picture of the bird for a given wing beat; only the wing's angle differs between
 * beats. Draw builds the shapes first, then fills them back to front: a shared dark silhouette,
 * beak, tail, body, belly, shade and face, and the near wing last so that it lies over the body.
 * Wing and FeatherLines place their points around Shoulder through At and turn by the same Sweep,
 * which keeps the feather lines on the wing.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>A small round blue bird with a yellow belly, seen from the side, flying left.</summary>
public sealed class BirdArt(SpriteId sprite, WingBeat beat) : IPicture
{
    private static readonly Rgba Outline = Rgba.Hex(0x1B4470);
    private static readonly Rgba Feathers = Rgba.Hex(0x3DA5F0);
    private static readonly Rgba WingColour = Rgba.Hex(0x2580D0);
    private static readonly Rgba Belly = Rgba.Hex(0xFFD84A);
    private static readonly Rgba Beak = Rgba.Hex(0xFF9A1F);
    private static readonly Rgba Blush = Rgba.Hex(0xFF7A8A, 0.55f);
    private static readonly Rgba Pupil = Rgba.Hex(0x1A2230);
    private static readonly Vector2 Shoulder = new(70f, 50f);

    public SpriteId Sprite => sprite;
    public Vector2 Size => new(128f, 100f);
    public float PixelsPerUnit => 2f;

    public void Draw(Canvas2D canvas)
    {
        var body = new Turned(new Ellipse(new Vector2(68f, 58f), new Vector2(34f, 25f)), new Vector2(68f, 58f), -8f);
        var head = new Circle(new Vector2(38f, 46f), 21f);
        var tail = new Grown(new Polygon(new(92f, 50f), new(122f, 36f), new(116f, 54f), new(124f, 68f), new(94f, 66f)), 1.5f);
        var beak = new Grown(new Polygon(new(20f, 40f), new(6f, 48f), new(20f, 53f)), 1f);
        var wing = Wing();
        var bird = new Union(body, head, tail);
        // The wing belongs to this silhouette too, so the rim follows it where it reaches beyond
        // the body.
        canvas.Fill(new Grown(new Union(bird, beak, wing), 3f), Outline);
        canvas.Fill(beak, Beak);
        canvas.Fill(tail, WingColour);
        canvas.Fill(new Union(body, head), new RadialGradient(new Vector2(40f, 32f), 90f, Feathers.Lighter(0.3f), Feathers.Darker(0.1f)));
        // The ellipse hangs below the body, and the intersection keeps the yellow inside the
        // body's lower edge.
        canvas.Fill(new Intersection(new Ellipse(new Vector2(58f, 72f), new Vector2(28f, 15f)), body), Belly);
        // A copy moved up and left is cut away, leaving shade along the lower right edges of body,
        // head and tail.
        canvas.Fill(new Difference(bird, new Moved(bird, new Vector2(-3f, -4f))), Outline.WithAlpha(0.3f));
        DrawFace(canvas);
        // The body's fills have covered the first outline where the wing crosses them, so the wing
        // gets its own rim again before its colour.
        canvas.Fill(new Grown(wing, 3f), Outline);
        canvas.Fill(wing, new LinearGradient(Shoulder, Shoulder + new Vector2(30f, 0f), WingColour.Lighter(0.2f), WingColour));
        canvas.Fill(new Intersection(FeatherLines(), wing), Outline.WithAlpha(0.45f));
    }

    /// <summary>
    /// Degrees the wing is turned about the shoulder from pointing straight up: 25 keeps it raised,
    /// 80 lays it almost flat towards the tail, and 135, used for any other beat, brings it below
    /// the shoulder.
    /// </summary>
    private float Sweep => beat switch
    {
        WingBeat.Up => 25f,
        WingBeat.Level => 80f,
        _ => 135f,
    };

    /// <summary>The near wing: a rounded blade hinged at the shoulder, swept back and turned by the wing beat.</summary>
    private IShape Wing() => new Turned(new Ellipse(At(0f, -19f), new Vector2(12f, 24f)), Shoulder, Sweep);

    /// <summary>Two feather lines along the wing's trailing half.</summary>
    private IShape FeatherLines() => new Turned(
        new Union(new Stroke(2.2f, At(2f, -4f), At(4f, -24f)), new Stroke(2.2f, At(7f, -6f), At(8f, -18f))),
        Shoulder, Sweep);

    /// <summary>
    /// Offsets are given for the unturned wing, so a negative y runs from the shoulder towards the
    /// wing's tip.
    /// </summary>
    private static Vector2 At(float x, float y) => Shoulder + new Vector2(x, y);

    private static void DrawFace(Canvas2D canvas)
    {
        var eye = new Vector2(33f, 41f);
        canvas.Fill(new Circle(eye, 6.5f), Rgba.White);
        canvas.Fill(new Circle(eye + new Vector2(-1.5f, 0.5f), 4f), Pupil);
        canvas.Fill(new Circle(eye + new Vector2(-2.8f, -1.2f), 1.4f), Rgba.White);
        canvas.Fill(new Circle(new Vector2(40f, 55f), 5f), Blush, 3f);
    }
}
