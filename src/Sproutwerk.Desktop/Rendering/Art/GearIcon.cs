/*
 * Draws a light, steel-coloured cog by joining a disc and eight turned boxes, cutting a hole
 * through them and painting the result as one rimmed shape.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>The settings: a gear of eight teeth with a hole in the middle.</summary>
public sealed class GearIcon() : MenuIcon(Sprites.SettingsIcon)
{
    private static readonly Rgba Steel = Rgba.Hex(0xCFE3EA);

    public override void Draw(Canvas2D canvas)
    {
        var centre = new Vector2(Side / 2f);
        var parts = new List<IShape> { new Circle(centre, 19f) };
        for (var tooth = 0; tooth < 8; tooth++)
            parts.Add(new Turned(new RoundedBox(centre - new Vector2(0f, 22f), new Vector2(5f, 6f), 1.5f), centre, tooth * 45f));
        // The hole is cut before the rim is added, so the rim also grows 2.2 into it and leaves
        // about 5.8 of its 8 units of radius open.
        FillRimmed(canvas, new Difference(new Union(parts.ToArray()), new Circle(centre, 8f)), Steel);
    }
}
