/*
 * Composes the picture from a shadow, the emblem it was given and an arrow drawn last, so the
 * arrow lies over the emblem wherever they meet. The arrow's rim and shading derive from
 * arrowColour, so one colour sets its whole look.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>An emblem with a bold arrow pointing up beside it: more of that currency for every tap.</summary>
public sealed class BoostPicture(SpriteId sprite, IEmblem emblem, Rgba arrowColour) : ItemPicture(sprite)
{
    public override void Draw(Canvas2D canvas)
    {
        DrawShadow(canvas, new Vector2(36f, 72f), 26f);
        emblem.Draw(canvas, new Vector2(33f, 40f), 28f);
        DrawArrow(canvas, new Vector2(61f, 75f), new Vector2(61f, 34f));
    }

    private void DrawArrow(Canvas2D canvas, Vector2 foot, Vector2 tip)
    {
        const float headHalfWidth = 14f;
        const float headHeight = 15f;
        const float shaftHalfWidth = 6f;
        var neck = tip.Y + headHeight;
        // The points run clockwise from the tip. For tip y 34 the head ends at 49, and the shaft
        // goes on down to the foot at 75.
        var arrow = new Grown(new Polygon(
            tip, new(tip.X + headHalfWidth, neck), new(tip.X + shaftHalfWidth, neck), new(foot.X + shaftHalfWidth, foot.Y),
            new(foot.X - shaftHalfWidth, foot.Y), new(tip.X - shaftHalfWidth, neck), new(tip.X - headHalfWidth, neck)), 1.5f);
        var outline = arrowColour.Darker(0.55f);
        canvas.Fill(new Grown(arrow, 2.6f), outline);
        canvas.Fill(arrow, new LinearGradient(tip, foot, arrowColour.Lighter(0.3f), arrowColour));
        canvas.Fill(new Difference(arrow, new Moved(arrow, new Vector2(-2f, -2f))), outline.WithAlpha(0.35f));
        // The light streak runs 3.5 left of the shaft's middle, opposite the shade on the lower
        // right edges, and stops short of the foot.
        canvas.Fill(new Intersection(arrow, new Stroke(2.4f, new(tip.X - 3.5f, neck + 3f), new(foot.X - 3.5f, foot.Y - 6f))), Rgba.White.WithAlpha(0.6f));
    }
}
