/*
 * Cuts twelve gaps out of a ring to leave dashes, then crosses two strokes for the plus.
 * Everything is placed from the picture's centre.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>A free task slot: a soft grey ring broken into dashes, around a plus sign.</summary>
public sealed class EmptyTaskArt : IPicture
{
    private static readonly Rgba Grey = Rgba.Hex(0x9AA6AA);

    public SpriteId Sprite => Sprites.EmptyTask;
    public Vector2 Size => new(64f);
    public float PixelsPerUnit => 2f;

    public void Draw(Canvas2D canvas)
    {
        var centre = Size / 2f;
        const int dashes = 12;
        // Each gap is a box on the ring's mid radius of 26, reaching from 22 to 30 to cut right
        // through the band from 24 to 28. The half step puts gaps at 15, 45 and so on, leaving a
        // dash centred at the top.
        var gaps = Enumerable.Range(0, dashes)
            .Select(dash => (IShape)new Turned(new RoundedBox(centre - new Vector2(0f, 26f), new Vector2(2.5f, 4f), 0f), centre, (dash + 0.5f) * 360f / dashes))
            .ToArray();
        canvas.Fill(new Difference(new Difference(new Circle(centre, 28f), new Circle(centre, 24f)), new Union(gaps)), Grey);
        canvas.Fill(new Stroke(5f, centre - new Vector2(11f, 0f), centre + new Vector2(11f, 0f)), Grey);
        canvas.Fill(new Stroke(5f, centre - new Vector2(0f, 11f), centre + new Vector2(0f, 11f)), Grey);
    }
}
