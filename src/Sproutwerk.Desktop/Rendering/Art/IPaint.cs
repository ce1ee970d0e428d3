using System.Numerics;

namespace Sproutwerk.Desktop.Art;

/// <summary>What colour a shape gets at each point: flat, or a gradient.</summary>
public interface IPaint
{
    Rgba At(Vector2 point);
}
