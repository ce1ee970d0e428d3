using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>The arrow from what is given to what is got: white with a soft dark rim, so it reads on a card and on a button.</summary>
public sealed class TradeArrowArt : IPicture
{
    private static readonly Rgba Rim = Rgba.Hex(0x28343A, 0.55f);

    public SpriteId Sprite => Sprites.TradeArrow;
    public Vector2 Size => new(48f, 36f);
    public float PixelsPerUnit => 2f;

    public void Draw(Canvas2D canvas)
    {
        var shaft = new Stroke(9f, new Vector2(6f, 18f), new Vector2(28f, 18f));
        var head = new Grown(new Polygon(new Vector2(42f, 18f), new Vector2(26f, 6f), new Vector2(26f, 30f)), 1.5f);
        var arrow = new Union(shaft, head);
        canvas.Fill(new Grown(arrow, 2.5f), Rim);
        canvas.Fill(arrow, Rgba.White);
    }
}
