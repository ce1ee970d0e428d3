using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>A menu button's picture: a light, flat sign with a dark rim, drawn to sit on the button's dark round plate.</summary>
public abstract class MenuIcon(SpriteId sprite) : IPicture
{
    protected const float Side = 64f;
    protected static readonly Rgba Rim = Rgba.Hex(0x16303A);

    public SpriteId Sprite => sprite;
    public Vector2 Size => new(Side);
    public float PixelsPerUnit => 2f;

    public abstract void Draw(Canvas2D canvas);

    /// <summary>The shape with a rim around it, in a top-to-bottom shade of the colour.</summary>
    protected static void FillRimmed(Canvas2D canvas, IShape shape, Rgba colour)
    {
        canvas.Fill(new Grown(shape, 2.2f), Rim);
        var bounds = shape.Bounds;
        canvas.Fill(shape, new LinearGradient(new Vector2(0f, bounds.Top), new Vector2(0f, bounds.Bottom), colour.Lighter(0.25f), colour));
    }
}
