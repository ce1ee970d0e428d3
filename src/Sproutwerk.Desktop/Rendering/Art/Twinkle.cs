using System.Numerics;

namespace Sproutwerk.Desktop.Art;

/// <summary>A twinkle: four sharp points (up, right, down, left) around a narrow waist.</summary>
public sealed class Twinkle(Vector2 centre, float reach, float waist) : IShape
{
    private readonly Polygon outline = new(
        centre + new Vector2(0f, -reach), centre + new Vector2(waist, -waist), centre + new Vector2(reach, 0f), centre + new Vector2(waist, waist),
        centre + new Vector2(0f, reach), centre + new Vector2(-waist, waist), centre + new Vector2(-reach, 0f), centre + new Vector2(-waist, -waist));

    public float Distance(Vector2 point) => outline.Distance(point);
    public Bounds Bounds => outline.Bounds;
}
