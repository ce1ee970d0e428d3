using Sproutwerk.Desktop.Art;

namespace Sproutwerk.Desktop;

/// <summary>
/// A painted picture ready for the graphics card: premultiplied RGBA, 8 bits a channel, row after row, followed by its
/// smaller levels when it has mipmaps (<see cref="Mipmaps"/>), its pixels per canvas unit and the most it is drawn
/// larger than its size (<see cref="IPicture.LargestDrawnScale"/>). A picture that could not be painted has no pixels,
/// and the game shows a plain rectangle in its place.
/// </summary>
public sealed record PicturePixels(string Name, int Width, int Height, int Levels, float PixelsPerUnit, float LargestDrawnScale, byte[] Rgba)
{
    public bool IsPainted => Width > 0 && Height > 0 && Levels >= 1 && Rgba.Length == Mipmaps.LengthOf(Width, Height, Levels);

    public static PicturePixels NotPainted(string name) => new(name, 0, 0, 0, 1f, 1f, []);
}
