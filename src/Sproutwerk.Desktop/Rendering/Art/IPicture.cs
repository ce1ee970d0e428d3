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

    void Draw(Canvas2D canvas);
}
