/*
 * Paints a dark disc, a smaller graded disc and a white tick, in that order; the 2.5 units between
 * the two radii stay visible as the rim.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>A day claimed: a white tick on a green disc with a darker rim.</summary>
public sealed class CheckMarkArt : IPicture
{
    private static readonly Rgba Green = Rgba.Hex(0x4CAF50);

    public SpriteId Sprite => Sprites.CheckMark;
    public Vector2 Size => new(64f);
    public float PixelsPerUnit => 2f;

    public void Draw(Canvas2D canvas)
    {
        var centre = Size / 2f;
        canvas.Fill(new Circle(centre, 30f), Green.Darker(0.3f));
        canvas.Fill(new Circle(centre, 27.5f), new LinearGradient(new Vector2(0f, 4f), new Vector2(0f, 60f), Green.Lighter(0.2f), Green));
        // The tick and the gradient use fixed coordinates for a 64-unit picture, while the discs
        // follow Size.
        canvas.Fill(new Stroke(7f, new Vector2(18f, 33f), new Vector2(28f, 43f), new Vector2(46f, 22f)), Rgba.White);
    }
}
