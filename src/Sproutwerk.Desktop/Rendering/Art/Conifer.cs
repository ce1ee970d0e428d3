/*
 * Draws the trunk, one outline round all the tiers, then the tiers from the bottom up so that each
 * overlaps the one below. Sizes follow from height and width, measured up from the foot.
 */
using System.Numerics;

namespace Sproutwerk.Desktop.Art;

/// <summary>A fir or pine: tiers of drooping boughs, narrower towards the top, on a short trunk.</summary>
public static class Conifer
{
    private const int Tiers = 3;

    public static void Draw(Canvas2D canvas, Vector2 foot, float height, float width, Tone needles, Tone bark)
    {
        var trunkTop = foot.Y - height * 0.18f;
        canvas.Body(RoundedBox.Spanning(new(foot.X - width * 0.08f, trunkTop - 2f), new(foot.X + width * 0.08f, foot.Y)), bark, across: true, outline: 1.3f);
        var tiers = new IShape[Tiers];
        // Each tier starts 0.8 of a tier above the last, so three span 2.6 tier heights; at height
        // 100 each is about 31.5, filling the 82 above the trunk.
        var tierHeight = (height * 0.82f) / (Tiers * 0.8f + 0.2f);
        for (var i = 0; i < Tiers; i++)
        {
            var bottom = trunkTop - i * tierHeight * 0.8f;
            // The factors are 1, 0.74 and 0.48; a fifth tier would go negative.
            var half = width / 2f * (1f - i * 0.26f);
            tiers[i] = new Grown(new Polygon(
                new(foot.X - half, bottom), new(foot.X - half * 0.3f, bottom - tierHeight * 0.12f), new(foot.X + half * 0.3f, bottom - tierHeight * 0.12f),
                new(foot.X + half, bottom), new(foot.X, bottom - tierHeight)), 0.8f);
        }
        canvas.Outline(new Union(tiers), needles.Outline, 1.5f);
        for (var i = 0; i < Tiers; i++) canvas.Solid(tiers[i], needles, across: true);
    }
}
