/*
 * Paints a tied sack in layers: ground shadow, outlined sack, body shade, cord and finally
 * whatever emblem the constructor was given. The sack's parts are kept apart because the shade
 * needs the body alone.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>A plump sack of money tied at the neck, with a coin on its front.</summary>
public sealed class MoneyBagArt(IEmblem coin) : MeadowPicture(Sprites.MeadowMoneyBag, new Vector2(56f, 62f))
{
    private static readonly Rgba Outline = Rgba.Hex(0x5A3414);
    private static readonly Rgba SackLight = Rgba.Hex(0xE8C088);
    private static readonly Rgba SackDark = Rgba.Hex(0xB8834A);
    private static readonly Rgba Cord = Rgba.Hex(0xC4572A);

    public override void Draw(Canvas2D canvas)
    {
        DrawShadow(canvas, 22f);
        var body = new Ellipse(new Vector2(28f, 40f), new Vector2(21f, 18f));
        var neck = new Polygon(new(21f, 22f), new(35f, 22f), new(31f, 28f), new(25f, 28f));
        var frill = new Union(new Circle(new Vector2(22f, 14f), 6f), new Circle(new Vector2(34f, 14f), 6f), new Circle(new Vector2(28f, 11f), 6.5f));
        // Joining the parts before outlining keeps outline strokes from showing where they
        // overlap.
        var sack = new Union(body, neck, frill);
        canvas.Fill(new Grown(sack, 1.8f), Outline);
        canvas.Fill(sack, new LinearGradient(new Vector2(8f, 0f), new Vector2(50f, 0f), SackLight, SackDark));
        // Taking away a copy moved up and to the left leaves a thin crescent of shade along the
        // lower right, on the gradient's darker side.
        canvas.Fill(new Difference(body, new Moved(body, new Vector2(-3f, -2f))), Outline.WithAlpha(0.25f));
        var cord = new RoundedBox(new Vector2(28f, 22f), new Vector2(10f, 2.4f), 2f);
        canvas.Fill(new Grown(cord, 1f), Outline);
        canvas.Fill(cord, Cord);
        // The emblem comes last, so it lies over the sack and its shade.
        coin.Draw(canvas, new Vector2(28f, 41f), 10.5f);
    }
}
