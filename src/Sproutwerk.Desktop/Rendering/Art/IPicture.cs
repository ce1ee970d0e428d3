using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>One of the game's pictures, drawn by code in its own units.</summary>
public interface IPicture
{
    SpriteId Sprite { get; }

    /// <summary>The picture's size in its own units.</summary>
    Vector2 Size { get; }

    /// <summary>Pixels per unit of the texture; about twice the size the picture is shown at, so it scales down smoothly.</summary>
    float PixelsPerUnit { get; }

    /// <summary>
    /// The most the scene draws the picture larger than its size (the coin as it bounces, an item's picture in its
    /// row): the window's texture of it is made that much larger than its size as shown, so it is never enlarged.
    /// </summary>
    float LargestDrawnScale => 1.2f;

    void Draw(Canvas2D canvas);
}
