namespace Sproutwerk.Desktop;

/// <summary>
/// A painted picture ready for the graphics card: premultiplied RGBA, 8 bits a channel, row after row. A picture that
/// could not be painted has no pixels, and the game shows a plain rectangle in its place.
/// </summary>
public sealed record PicturePixels(string Name, int Width, int Height, byte[] Rgba)
{
    public bool IsPainted => Rgba.Length > 0 && Rgba.Length == Width * Height * 4;

    public static PicturePixels NotPainted(string name) => new(name, 0, 0, []);
}
