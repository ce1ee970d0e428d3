using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>
/// The scenery behind everything: a bright sky with the sun, rolling hills where the coin and the tree stand, and a
/// calm meadow below that leaves room for the item list. The clouds are pictures of their own, drifting over it.
/// </summary>
public sealed class BackgroundArt : IPicture
{
    private const float Width = 800f;
    private const float Height = 1422f;

    private static readonly GradientStops Sky = new((0f, Rgba.Hex(0x48ABE6)), (0.5f, Rgba.Hex(0x8ED2F3)), (1f, Rgba.Hex(0xE6F7FB)));
    private static readonly Rgba SunGlow = Rgba.Hex(0xFFF4C2, 0.55f);
    private static readonly Rgba SunCore = Rgba.Hex(0xFFE46A);
    private static readonly Rgba SunEdge = Rgba.Hex(0xFFC93A);

    /// <summary>Hills from the farthest (hazy) to the nearest (brightest), each an ellipse rising above the horizon.</summary>
    private static readonly (Vector2 Centre, Vector2 Radii, Rgba Top, Rgba Bottom)[] Hills =
    [
        (new(260f, 930f), new(430f, 330f), Rgba.Hex(0xA9DA8C), Rgba.Hex(0x8CC874)),
        (new(760f, 900f), new(330f, 300f), Rgba.Hex(0xA3D686), Rgba.Hex(0x86C46C)),
        (new(120f, 1060f), new(420f, 380f), Rgba.Hex(0x8AD05E), Rgba.Hex(0x72C04A)),
        (new(620f, 1010f), new(440f, 370f), Rgba.Hex(0x82CC57), Rgba.Hex(0x6FBE48)),
    ];

    private static readonly Vector2[] Tufts = [new(52f, 742f), new(318f, 712f), new(452f, 738f), new(742f, 706f), new(236f, 768f), new(640f, 760f)];
    private static readonly Rgba TuftColour = Rgba.Hex(0x4E9E34, 0.8f);

    private static readonly Rgba MeadowTop = Rgba.Hex(0x6EBD47);
    private static readonly Rgba MeadowBottom = Rgba.Hex(0x57A83B);
    private const float MeadowLine = 770f;

    public SpriteId Sprite => Sprites.Background;
    public Vector2 Size => new(Width, Height);
    public float PixelsPerUnit => 1f;

    /// <summary>Drawn exactly as large as the canvas, so its texture is as large as the window shows it.</summary>
    public float LargestDrawnScale => 1f;

    public void Draw(Canvas2D canvas)
    {
        var whole = new RoundedBox(Size / 2f, Size / 2f, 0f);
        canvas.Fill(whole, new LinearGradient(Vector2.Zero, new Vector2(0f, MeadowLine + 60f), Sky));
        DrawSun(canvas, new Vector2(690f, 250f), 62f);
        foreach (var hill in Hills) DrawHill(canvas, hill.Centre, hill.Radii, hill.Top, hill.Bottom);
        var meadowBlend = 80f;
        var meadow = new HalfPlane(new Vector2(0f, MeadowLine + meadowBlend / 2f), -Vector2.UnitY, new Bounds(0f, MeadowLine - meadowBlend, Width, Height));
        canvas.Fill(meadow, new LinearGradient(new Vector2(0f, MeadowLine), new Vector2(0f, Height), MeadowTop, MeadowBottom), meadowBlend);
        foreach (var at in Tufts) canvas.Fill(Tuft(at), TuftColour);
    }

    private static void DrawSun(Canvas2D canvas, Vector2 centre, float radius)
    {
        canvas.Fill(new Circle(centre, radius * 1.6f), SunGlow, radius * 1.6f);
        canvas.Fill(new Circle(centre, radius), new RadialGradient(centre - new Vector2(radius * 0.3f), radius * 1.3f, SunCore.Lighter(0.4f), SunEdge));
    }

    /// <summary>Three blades of grass fanning out from one root.</summary>
    private static IShape Tuft(Vector2 root) => new Union(
        new Polygon(root + new Vector2(-9f, 0f), root + new Vector2(-14f, -16f), root + new Vector2(-3f, 0f)),
        new Polygon(root + new Vector2(-4f, 0f), root + new Vector2(0f, -24f), root + new Vector2(4f, 0f)),
        new Polygon(root + new Vector2(3f, 0f), root + new Vector2(13f, -14f), root + new Vector2(9f, 0f)));

    private static void DrawHill(Canvas2D canvas, Vector2 centre, Vector2 radii, Rgba top, Rgba bottom)
    {
        var hill = new Ellipse(centre, radii);
        var crest = centre.Y - radii.Y;
        canvas.Fill(hill, new LinearGradient(new Vector2(0f, crest), new Vector2(0f, crest + 220f), top, bottom));
        canvas.Fill(new Difference(hill, new Moved(hill, new Vector2(0f, 5f))), top.Lighter(0.3f), 2f);
    }
}
