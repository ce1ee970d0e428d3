/*
 * Paints a price board on legs with an arrow breaking out of its corner. Draw lays down legs,
 * board and grid, then one bar per entry of the Bars table, and finally the arrow over them. Bars
 * are given directly in canvas units, so there is no scaling step.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>The stock exchange's board: rising bars and a green arrow shooting up past its corner.</summary>
public sealed class StockExchangeArt() : ItemPicture(Sprites.StockExchange)
{
    private static readonly Tone Board = Tone.Of(0x2C3E50);
    private static readonly Tone Rising = Tone.Of(0x4CD964);
    private static readonly Tone Falling = Tone.Of(0xF2505D);
    private static readonly Tone Stand = Tone.Of(0x8A959C);

    /// <summary>Each bar's left edge, the top and bottom of its body, and whether it closed up.</summary>
    private static readonly (float X, float Top, float Bottom, bool Up)[] Bars =
    [
        (14f, 47f, 55f, true), (23f, 44f, 51f, false), (32f, 39f, 48f, true), (41f, 35f, 43f, true), (50f, 33f, 40f, false), (59f, 25f, 35f, true),
    ];

    public override void Draw(Canvas2D canvas)
    {
        DrawShadow(canvas, new Vector2(40f, 75f), 26f);
        var legs = new Union(new Stroke(3f, new(24f, 60f), new(18f, 73f)), new Stroke(3f, new(56f, 60f), new(62f, 73f)));
        canvas.Body(legs, Stand, outline: 1.2f);
        var board = RoundedBox.Spanning(new(6f, 16f), new(74f, 62f), 3f);
        canvas.Body(board, Board);
        // The lines fall at y 27.5, 39 and 50.5, cutting the board's height of 46 into quarters.
        var grid = new Union(Enumerable.Range(1, 3).Select(i => (IShape)new Stroke(0.6f, new(9f, 16f + i * 11.5f), new(71f, 16f + i * 11.5f))).ToArray());
        canvas.Fill(grid, Rgba.White.WithAlpha(0.14f));
        foreach (var (x, top, bottom, up) in Bars)
        {
            // The flag picks the colour and nothing else; Top is the smaller y for falling bars
            // too.
            var tone = up ? Rising : Falling;
            // The thin line runs through the middle of the 6-wide bar and 3 past both ends: the
            // first bar, 47 to 55, gets a line from 44 to 58.
            canvas.Fill(new Stroke(0.9f, new(x + 3f, top - 3f), new(x + 3f, bottom + 3f)), tone.Light);
            canvas.Fill(RoundedBox.Spanning(new(x, top), new(x + 6f, bottom), 0.8f), tone.Light);
        }
        var arrow = new Stroke(3.4f, new(10f, 54f), new(26f, 42f), new(36f, 47f), new(62f, 16f));
        // The shaft ends at (62, 16), close to the middle of the head's base, (61.5, 17), so the
        // head covers the joint when filled after it. The tip at y 6 stands 10 above the board.
        var head = new Polygon(new(70f, 6f), new(68f, 22f), new(55f, 12f));
        canvas.Outline(new Union(arrow, head), Rising.Outline);
        canvas.Fill(arrow, Rising.Light);
        canvas.Solid(head, Rising);
        canvas.Shine(1.4f, new(9f, 19f), new(30f, 19f));
    }
}
