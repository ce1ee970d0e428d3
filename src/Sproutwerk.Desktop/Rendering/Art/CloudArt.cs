using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>A puffy cloud of overlapping rounds on a flat base, lightly shaded underneath; the sky's clouds drift.</summary>
public sealed class CloudArt : IPicture
{
    private static readonly Rgba CloudWhite = Rgba.Hex(0xFFFFFF, 0.95f);
    private static readonly Rgba CloudShade = Rgba.Hex(0xD2EAF6, 0.9f);

    /// <summary>Where the cloud's rounds are measured from, inside the picture.</summary>
    private static readonly Vector2 At = new(104f, 80f);

    public SpriteId Sprite => Sprites.Cloud;
    public Vector2 Size => new(212f, 126f);
    public float PixelsPerUnit => 2f;

    public void Draw(Canvas2D canvas)
    {
        Circle Puff(float x, float y, float r) => new(At + new Vector2(x, y), r);
        var cloud = new Union(
            Puff(-62f, 8f, 34f), Puff(-22f, -16f, 46f), Puff(28f, -24f, 52f), Puff(72f, 4f, 36f),
            new RoundedBox(At + new Vector2(5f, 22f), new Vector2(92f, 20f), 20f));
        canvas.Fill(cloud, CloudShade, 2f);
        canvas.Fill(new Intersection(cloud, new Moved(cloud, new Vector2(0f, -10f))), CloudWhite, 2f);
    }
}
