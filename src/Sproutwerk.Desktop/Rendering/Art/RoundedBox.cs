using System.Numerics;

namespace Sproutwerk.Desktop.Art;

/// <summary>An axis-aligned rectangle with rounded corners (a corner radius of zero gives sharp corners).</summary>
public sealed class RoundedBox(Vector2 centre, Vector2 halfSize, float cornerRadius) : IShape
{
    public float Distance(Vector2 point)
    {
        var q = Vector2.Abs(point - centre) - halfSize + new Vector2(cornerRadius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - cornerRadius;
    }

    public Bounds Bounds => Bounds.Around(centre, halfSize);

    /// <summary>The box between two opposite corners.</summary>
    public static RoundedBox Spanning(Vector2 topLeft, Vector2 bottomRight, float cornerRadius = 0f) =>
        new((topLeft + bottomRight) / 2f, Vector2.Abs(bottomRight - topLeft) / 2f, cornerRadius);
}
