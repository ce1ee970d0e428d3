using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>A pine forest: three dark green pines of different heights, the tallest in the middle.</summary>
public sealed class PineForestArt() : ItemPicture(Sprites.PineForest)
{
    private static readonly Tone Back = Tone.Of(0x2E7D4F);
    private static readonly Tone Front = Tone.Of(0x3A9A5C);
    private static readonly Tone Bark = Tone.Of(0x8A5A32);

    public override void Draw(Canvas2D canvas)
    {
        DrawShadow(canvas, new Vector2(40f, 74f), 36f);
        Conifer.Draw(canvas, new Vector2(18f, 73f), 50f, 28f, Back, Bark);
        Conifer.Draw(canvas, new Vector2(62f, 73f), 56f, 30f, Back, Bark);
        Conifer.Draw(canvas, new Vector2(40f, 75f), 70f, 36f, Front, Bark);
    }
}
