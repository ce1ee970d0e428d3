using System.Numerics;

namespace Sproutwerk.Desktop.Art;

/// <summary>A round motif drawn into any circle of a picture: the coin, the oxygen bubble, the diamond.</summary>
public interface IEmblem
{
    void Draw(Canvas2D canvas, Vector2 centre, float radius);
}
