/*
 * Paints the menu icon from back to front: the cut handle, then the bag, then the given emblem
 * centred at (32, 41).
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>The shop: a shopping bag with a handle, a diamond on its front.</summary>
public sealed class ShopIcon(IEmblem diamond) : MenuIcon(Sprites.ShopIcon)
{
    private static readonly Rgba Bag = Rgba.Hex(0xF0A864);
    private static readonly Rgba Handle = Rgba.Hex(0xDDE7EE);

    public override void Draw(Canvas2D canvas)
    {
        // A ring 4.5 units thick (12 − 7.5), since both circles share a centre; the box then cuts
        // away its lower part.
        var handle = new Difference(new Circle(new Vector2(32f, 22f), 12f), new Circle(new Vector2(32f, 22f), 7.5f));
        FillRimmed(canvas, new Difference(handle, new RoundedBox(new Vector2(32f, 34f), new Vector2(20f, 10f), 0f)), Handle);
        FillRimmed(canvas, new Polygon(new Vector2(12f, 24f), new Vector2(52f, 24f), new Vector2(56f, 56f), new Vector2(8f, 56f)), Bag);
        diamond.Draw(canvas, new Vector2(32f, 41f), 11f);
    }
}
