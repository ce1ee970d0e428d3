using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>A small thing that grows on the meadow, standing on its foot at the bottom middle of its picture.</summary>
public abstract class MeadowPicture(SpriteId sprite, Vector2 size) : IPicture
{
    private static readonly Rgba GroundShadow = Rgba.Hex(0x1E3A12, 0.25f);

    public SpriteId Sprite => sprite;
    public Vector2 Size => size;
    public float PixelsPerUnit => 2f;

    /// <summary>Where the thing stands: the middle of its picture's bottom edge, a little above it.</summary>
    protected Vector2 Foot => new(size.X / 2f, size.Y - 3f);

    public abstract void Draw(Canvas2D canvas);

    /// <summary>A soft shadow on the grass under the thing.</summary>
    protected void DrawShadow(Canvas2D canvas, float halfWidth) =>
        canvas.Fill(new Ellipse(Foot, new Vector2(halfWidth, 2.6f)), GroundShadow, 2f);
}
