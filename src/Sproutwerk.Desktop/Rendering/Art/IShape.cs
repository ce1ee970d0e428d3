using System.Numerics;

namespace Sproutwerk.Desktop.Art;

/// <summary>
/// A filled region given by its signed distance: negative inside, positive outside, in picture units. The canvas
/// turns the distance near zero into a smooth, anti-aliased edge.
/// </summary>
public interface IShape
{
    float Distance(Vector2 point);
    Bounds Bounds { get; }
}
