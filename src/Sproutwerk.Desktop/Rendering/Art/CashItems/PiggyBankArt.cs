/*
 * Paints a piggy bank seen from the side. Draw puts the far legs behind, merges the body, snout,
 * ear and near legs into one pig shape, and then adds the face and slot. The coin is an emblem
 * handed to the constructor and is drawn last, above the slot.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>A pink piggy bank standing side on, a gold coin about to drop into the slot in its back.</summary>
public sealed class PiggyBankArt(IEmblem coin) : ItemPicture(Sprites.PiggyBank)
{
    private static readonly Tone Pink = Tone.Of(0xF58FB0);
    private static readonly Rgba Eye = Rgba.Hex(0x3A1A2A);
    private static readonly Rgba Blush = Rgba.Hex(0xFF5E8A, 0.45f);

    public override void Draw(Canvas2D canvas)
    {
        DrawShadow(canvas, new Vector2(40f, 74f), 28f);
        var farLegs = new Union(RoundedBox.Spanning(new(27f, 58f), new(34f, 71f), 2.5f), RoundedBox.Spanning(new(53f, 58f), new(60f, 71f), 2.5f));
        // The with expression makes a darker copy for the far legs, keeping the outline colour and
        // leaving the shared Pink unchanged. Their feet end at y 71, 2 above the near ones, which
        // adds depth.
        canvas.Body(farLegs, Pink with { Light = Pink.Dark, Dark = Pink.Dark.Darker(0.1f) });

        var body = new Ellipse(new Vector2(40f, 48f), new Vector2(28f, 20f));
        var snout = RoundedBox.Spanning(new(6f, 40f), new(16f, 55f), 4.5f);
        var ear = new Grown(new Polygon(new(22f, 33f), new(27f, 20f), new(35f, 30f)), 1.5f);
        var nearLegs = new Union(RoundedBox.Spanning(new(18f, 58f), new(26f, 73f), 2.5f), RoundedBox.Spanning(new(45f, 58f), new(53f, 73f), 2.5f));
        var pig = new Union(body, snout, ear, nearLegs);
        var tail = new Stroke(2.6f, new(67f, 45f), new(72f, 42f), new(74f, 37f), new(71f, 35f), new(69f, 38f), new(73f, 41f));
        canvas.Outline(new Union(pig, tail), Pink.Outline);
        // Filled before the pig, so that the body covers the root of the tail, which starts just
        // inside it.
        canvas.Fill(tail, Pink.Dark);
        canvas.Solid(pig, Pink);
        canvas.Fill(new Stroke(1.2f, new(16f, 58f), new(55f, 58f)), Pink.Outline.WithAlpha(0.25f));
        // Taking away a copy of the snout moved 1.8 to the right leaves a narrow strip of shade
        // along its left side.
        canvas.Fill(new Difference(RoundedBox.Spanning(new(6f, 40f), new(16f, 55f), 4.5f), new Moved(snout, new Vector2(1.8f, 0f))), Pink.Outline.WithAlpha(0.3f));
        canvas.Fill(new Ellipse(new Vector2(9.5f, 45f), new Vector2(1.4f, 2.2f)), Pink.Outline);
        canvas.Fill(new Ellipse(new Vector2(12.8f, 45f), new Vector2(1.4f, 2.2f)), Pink.Outline);
        canvas.Fill(new Circle(new Vector2(24f, 40f), 2.6f), Eye);
        canvas.Fill(new Circle(new Vector2(23.2f, 39.2f), 0.9f), Rgba.White);
        canvas.Fill(new Circle(new Vector2(25f, 50f), 4.5f), Blush, 2.5f);
        canvas.Gleam(new Vector2(36f, 34f), new Vector2(7f, 2.6f), -12f);

        // The corner radius of 1.7 is half the height of 3.4, which makes the ends fully round.
        // The slot's middle, x 42.5, is also the coin's x, so move both together.
        var slot = RoundedBox.Spanning(new(35f, 27.3f), new(50f, 30.7f), 1.7f);
        canvas.Fill(slot, Pink.Outline);
        coin.Draw(canvas, new Vector2(42.5f, 15f), 11f);
    }
}
