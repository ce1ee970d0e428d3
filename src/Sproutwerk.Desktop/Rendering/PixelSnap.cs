using System.Numerics;
using Raylib_cs;

namespace Sproutwerk.Desktop;

/// <summary>
/// Where and how far turned a picture is drawn, in steps the eye cannot tell apart: an upright picture starts on a
/// whole pixel, and a turned one turns about a whole pixel in steps that move its corners by at most half a pixel.
/// A cloud drifting a few pixels a second, or the tree rocking gently, then changes what the window shows only when
/// it has moved by a pixel, not a little every frame, so the frames between draw nothing.
/// </summary>
public static class PixelSnap
{
    /// <summary>How far (pixels) a turn step moves the corners of a picture at most.</summary>
    private const float MostCornerMove = 0.5f;

    /// <summary>The rectangle moved to start on the nearest whole pixel; its size stays.</summary>
    public static Rectangle Place(Rectangle destination) =>
        destination with { X = MathF.Round(destination.X), Y = MathF.Round(destination.Y) };

    /// <summary>The centre of a turned picture on the nearest whole pixel.</summary>
    public static Vector2 Centre(Vector2 centre) => new(MathF.Round(centre.X), MathF.Round(centre.Y));

    /// <summary>
    /// The turn (degrees) of a picture of this size about its centre, rounded to the nearest step that moves its
    /// corners by at most <see cref="MostCornerMove"/>; no turn stays no turn.
    /// </summary>
    public static float Turn(float degrees, Vector2 size)
    {
        var reach = size.Length() / 2f;
        if (reach <= MostCornerMove) return degrees;
        var step = MostCornerMove / reach * 180f / MathF.PI;
        return MathF.Round(degrees / step) * step;
    }
}
