/*
 * Layers a board, its paper and the clip, then writes three rows on the paper. The fills run from
 * back to front, so the clip overlaps the board's top edge and the row marks lie on the paper.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>The tasks: a clipboard with three lines, the first two ticked off.</summary>
public sealed class ClipboardIcon() : MenuIcon(Sprites.TasksIcon)
{
    private static readonly Rgba Board = Rgba.Hex(0xF0A864);
    private static readonly Rgba Paper = Rgba.Hex(0xF7FBFC);
    private static readonly Rgba Clip = Rgba.Hex(0xCFE3EA);
    private static readonly Rgba Tick = Rgba.Hex(0x3FAE55);

    public override void Draw(Canvas2D canvas)
    {
        FillRimmed(canvas, new RoundedBox(new Vector2(32f, 35f), new Vector2(20f, 25f), 3f), Board);
        canvas.Fill(new RoundedBox(new Vector2(32f, 37f), new Vector2(15f, 19f), 1.5f), Paper);
        // The clip spans y 6.5 to 15.5, across the board's top at 10 and clear of the paper, which
        // starts at 18.
        FillRimmed(canvas, new RoundedBox(new Vector2(32f, 11f), new Vector2(9f, 4.5f), 2f), Clip);
        for (var line = 0; line < 3; line++)
        {
            // Rows fall at y 27, 37 and 47; the first two get a tick and the last a faint square.
            var y = 27f + line * 10f;
            canvas.Fill(new Stroke(3f, new Vector2(30f, y), new Vector2(42f, y)), Rim.WithAlpha(0.55f));
            if (line < 2) canvas.Fill(new Stroke(2.6f, new Vector2(20f, y), new Vector2(22.5f, y + 2.5f), new Vector2(27f, y - 3f)), Tick);
            else canvas.Fill(new RoundedBox(new Vector2(23f, y), new Vector2(2.5f, 2.5f), 0.8f), Rim.WithAlpha(0.35f));
        }
    }
}
