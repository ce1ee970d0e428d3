/*
 * Stacks the building from the ground up: steps, a dark wall, columns in front of it, then the
 * roof. The coin emblem handed to the constructor is painted last, so that it lies on the
 * pediment.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>A bank: a stone hall with four columns on broad steps, a gold coin in its pediment.</summary>
public sealed class BankArt(IEmblem coin) : ItemPicture(Sprites.Bank)
{
    private static readonly Tone Stone = Tone.Of(0xDCE3EA);
    private static readonly Tone Roof = Tone.Of(0x5C7FA8);

    public override void Draw(Canvas2D canvas)
    {
        DrawShadow(canvas, new Vector2(40f, 74f), 36f);
        var steps = new Union(RoundedBox.Spanning(new(4f, 67f), new(76f, 73f), 1f), RoundedBox.Spanning(new(8f, 62f), new(72f, 67f), 1f));
        canvas.Body(steps, Stone);
        canvas.Fill(new Stroke(1f, new(5f, 67f), new(75f, 67f)), Stone.Outline.WithAlpha(0.4f));

        // The columns cover most of this darkened wall, and what shows between them reads as deep
        // shade.
        canvas.Fill(RoundedBox.Spanning(new(12f, 36f), new(68f, 62f)), Stone.Dark.Darker(0.15f));
        for (var i = 0; i < 4; i++)
        {
            // The centres fall at x 17, 32.3, 47.6 and 62.9, so the caps, 5 units either side,
            // span 12 to 67.9 against the wall's 12 to 68.
            var x = 17f + i * 15.3f;
            var column = new Union(RoundedBox.Spanning(new(x - 3.4f, 38f), new(x + 3.4f, 62f)), RoundedBox.Spanning(new(x - 5f, 36f), new(x + 5f, 39f), 0.6f), RoundedBox.Spanning(new(x - 5f, 59.5f), new(x + 5f, 62f), 0.6f));
            canvas.Body(column, Stone, across: true, outline: 1.3f);
            canvas.Fill(new Stroke(0.8f, new(x, 40f), new(x, 58f)), Stone.Outline.WithAlpha(0.3f));
        }

        var beam = RoundedBox.Spanning(new(7f, 29f), new(73f, 36f), 1f);
        var pediment = new Polygon(new(5f, 30f), new(40f, 9f), new(75f, 30f));
        // Beam and pediment share one outline; the beam is filled second and covers the pediment's
        // lowest unit, y 29 to 30.
        canvas.Outline(new Union(beam, pediment), Roof.Outline);
        canvas.Solid(pediment, Roof);
        canvas.Solid(beam, Stone);
        canvas.Shine(1.4f, new(10f, 28.5f), new(39f, 11.5f));
        coin.Draw(canvas, new Vector2(40f, 22.5f), 6.5f);
    }
}
