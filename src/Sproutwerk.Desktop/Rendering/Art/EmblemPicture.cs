using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>An emblem on its own on a transparent square: the big coin and the currency icons.</summary>
public sealed class EmblemPicture(SpriteId sprite, IEmblem emblem, float size) : IPicture
{
    /// <summary>Room left around the emblem for its outline and shading.</summary>
    private const float Margin = 0.02f;

    public SpriteId Sprite => sprite;
    public Vector2 Size => new(size);
    public float PixelsPerUnit => 2f;

    public void Draw(Canvas2D canvas) => emblem.Draw(canvas, Size / 2f, size * (0.5f - Margin));
}
