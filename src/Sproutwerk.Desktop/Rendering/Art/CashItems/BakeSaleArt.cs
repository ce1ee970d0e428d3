/*
 * Paints a stall from back to front: bunting, shadow, cake, cupcake and then the tablecloth. Cake
 * and cupcake both end at y 51, the cloth's top edge, so they appear to stand on the table; moving
 * one means moving the other. Cake and cupcake are outlined as a whole before their parts are
 * filled, which keeps lines out of the joins.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>A bake sale: a cake with a cherry and a cupcake on a red gingham table, under a string of bunting.</summary>
public sealed class BakeSaleArt() : ItemPicture(Sprites.BakeSale)
{
    private static readonly Tone Cloth = Tone.Of(0xE5484A);
    private static readonly Tone Sponge = Tone.Of(0xF2C17A);
    private static readonly Tone Icing = Tone.Of(0xFFB3CC);
    private static readonly Tone Cherry = Tone.Of(0xD81B3A);
    private static readonly Tone Wrapper = Tone.Of(0x5BB8E8);
    private static readonly Tone Frosting = Tone.Of(0xFFF3E0);
    private static readonly Rgba String = Rgba.Hex(0x7A6A5A);
    /// <summary>
    /// DrawBunting hangs one flag for each entry, flag i at string point 2 + i * 4. The string has
    /// 21 points, so a sixth flag would ask for point 22 and fail.
    /// </summary>
    private static readonly Tone[] Flags = [Tone.Of(0xFF8FB1), Tone.Of(0xFFD43B), Tone.Of(0x5BB8E8), Tone.Of(0x8FD16A), Tone.Of(0xFF8FB1)];

    public override void Draw(Canvas2D canvas)
    {
        DrawBunting(canvas);
        DrawShadow(canvas, new Vector2(40f, 75f), 34f);
        DrawCake(canvas);
        DrawCupcake(canvas, new Vector2(59f, 51f));
        var cloth = RoundedBox.Spanning(new(6f, 51f), new(74f, 72f), 2f);
        canvas.Outline(cloth, Cloth.Outline);
        canvas.Fill(cloth, Rgba.White);
        // Nine columns, 4 wide with gaps of 4, start at the cloth's left edge; the last covers x
        // 70 to 74, ending at its right edge.
        var checks = Enumerable.Range(0, 9).Select(i => (IShape)RoundedBox.Spanning(new(6f + i * 8f, 51f), new(10f + i * 8f, 72f)));
        var rows = Enumerable.Range(0, 3).Select(i => (IShape)RoundedBox.Spanning(new(6f, 53f + i * 7f), new(74f, 56.5f + i * 7f)));
        // Columns and rows are filled separately so that the red lies twice where they cross,
        // covering about 0.94 (1 - 0.25 * 0.25) against 0.75 elsewhere. That makes the darker
        // gingham squares; a single union would give one even colour.
        canvas.Fill(new Intersection(cloth, new Union(checks.ToArray())), Cloth.Light.WithAlpha(0.75f));
        canvas.Fill(new Intersection(cloth, new Union(rows.ToArray())), Cloth.Light.WithAlpha(0.75f));
        // Taking away a copy moved 2.5 units up leaves a strip of shade along the bottom hem.
        canvas.Fill(new Difference(cloth, new Moved(cloth, new Vector2(0f, -2.5f))), Cloth.Outline.WithAlpha(0.35f));
    }

    private static void DrawBunting(Canvas2D canvas)
    {
        // The string sags by half a sine wave from x 4 to 76: y is 9 at both ends and 15 in the
        // middle, where i is 10 and the sine is 1.
        var points = Enumerable.Range(0, 21).Select(i => new Vector2(4f + i * 3.6f, 9f + 6f * MathF.Sin(i / 20f * MathF.PI))).ToArray();
        canvas.Fill(new Stroke(1f, points), String);
        for (var i = 0; i < Flags.Length; i++)
        {
            // Using the string's own points keeps the flags on its curve, 14.4 units apart from x
            // 11.2 on.
            var at = points[2 + i * 4];
            var flag = new Polygon(at + new Vector2(-5f, 0f), at + new Vector2(5f, 0f), at + new Vector2(0f, 10f));
            canvas.Body(flag, Flags[i], outline: 1.2f);
        }
    }

    private static void DrawCake(Canvas2D canvas)
    {
        var sponge = RoundedBox.Spanning(new(12f, 34f), new(44f, 51f), 2.5f);
        // The remainder alternates the drips between y 38 and 40.5, which makes the icing's lower
        // edge uneven.
        var drips = Enumerable.Range(0, 5).Select(i => (IShape)new Circle(new Vector2(15f + i * 6.5f, 38f + (i % 2) * 2.5f), 3.2f));
        var icing = new Union([RoundedBox.Spanning(new(11f, 29f), new(45f, 37f), 3.5f), .. drips]);
        canvas.Outline(new Union(sponge, icing), Sponge.Outline);
        canvas.Solid(sponge, Sponge);
        canvas.Fill(new Stroke(1.6f, new(12f, 45f), new(44f, 45f)), Icing.Dark);
        canvas.Solid(icing, Icing);
        canvas.Shine(1.6f, new(15f, 31.5f), new(26f, 31.5f));
        var cherry = new Circle(new Vector2(28f, 25f), 4.5f);
        // The stem starts inside the cherry and is painted first, so the fruit hides its lower
        // end.
        canvas.Fill(new Stroke(1f, new(28f, 21f), new(31f, 15f), new(34f, 14f)), Cherry.Outline);
        canvas.Body(cherry, Cherry, outline: 1.3f);
        canvas.Gleam(new Vector2(26.5f, 23.5f), new Vector2(1.4f, 0.9f), -30f);
    }

    private static void DrawCupcake(Canvas2D canvas, Vector2 foot)
    {
        // The foot is the middle of the wrapper's base, and the rest is placed upwards from it
        // with negative y. The wrapper narrows from 18 units at the top to 13 at the base.
        var wrapper = new Polygon(foot + new Vector2(-9f, -12f), foot + new Vector2(9f, -12f), foot + new Vector2(6.5f, 0f), foot + new Vector2(-6.5f, 0f));
        var frosting = new Union(new Circle(foot + new Vector2(-5f, -14f), 5f), new Circle(foot + new Vector2(4.5f, -14.5f), 5.5f), new Circle(foot + new Vector2(0f, -19f), 5.5f), new Circle(foot + new Vector2(0f, -25f), 2.8f));
        canvas.Outline(new Union(wrapper, frosting), Wrapper.Outline);
        canvas.Solid(wrapper, Wrapper);
        // Pleat tops are 3.5 apart and their feet 2.8, so they lean with the tapering sides: the
        // first runs from x -5 to -4, the last from 5.5 to 4.4.
        var pleats = Enumerable.Range(0, 4).Select(i => (IShape)new Stroke(1f, foot + new Vector2(-5f + i * 3.5f, -11f), foot + new Vector2(-4f + i * 2.8f, -1f)));
        canvas.Fill(new Union(pleats.ToArray()), Wrapper.Outline.WithAlpha(0.35f));
        canvas.Solid(frosting, Frosting);
        (Vector2 At, Rgba Colour)[] sprinkles = [(new(-5f, -16f), Rgba.Hex(0xFF5E8A)), (new(3f, -19f), Rgba.Hex(0x3FA7E0)), (new(5f, -13f), Rgba.Hex(0x6CC04A)), (new(-1f, -23f), Rgba.Hex(0xFFB300))];
        foreach (var (at, colour) in sprinkles) canvas.Fill(new Stroke(1.3f, foot + at, foot + at + new Vector2(1.8f, -0.8f)), colour);
    }
}
