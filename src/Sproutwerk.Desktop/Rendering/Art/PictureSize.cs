namespace Sproutwerk.Desktop.Art;

/// <summary>The size in pixels a picture is painted at: its size in its own units times its pixels per unit.</summary>
public static class PictureSize
{
    /// <summary>
    /// Whether the picture is painted at twice the size it is placed at on the canvas, or more (as most are, so they
    /// scale down smoothly): the window shows it at half its painted size or less, and it needs mipmaps.
    /// </summary>
    public static bool IsShownMuchSmaller(IPicture picture) => picture.PixelsPerUnit >= 2f;

    public static (int Width, int Height) Of(IPicture picture) =>
        ((int)MathF.Round(picture.Size.X * picture.PixelsPerUnit), (int)MathF.Round(picture.Size.Y * picture.PixelsPerUnit));
}
