using System.Numerics;

namespace Sproutwerk.Desktop;

/// <summary>Where the canvas sits in the window: as large as fits, centred, with bars on the spare sides.</summary>
public readonly record struct Letterbox(Vector2 Offset, float Scale, Vector2 Size)
{
    public static Letterbox Fit(Vector2 window, Vector2 canvas)
    {
        var scale = MathF.Max(0.01f, MathF.Min(window.X / canvas.X, window.Y / canvas.Y));
        var size = canvas * scale;
        return new Letterbox((window - size) / 2f, scale, size);
    }

    /// <summary>The same letter-box in a screen's real pixels, so many to a unit of the window.</summary>
    public Letterbox InPixels(float density) => new(Offset * density, Scale * density, Size * density);
}
