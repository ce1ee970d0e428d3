namespace Sproutwerk.Desktop.Art;

/// <summary>The size in pixels a picture is painted at: its size in its own units times its pixels per unit.</summary>
public static class PictureSize
{

    public static (int Width, int Height) Of(IPicture picture) =>
        ((int)MathF.Round(picture.Size.X * picture.PixelsPerUnit), (int)MathF.Round(picture.Size.Y * picture.PixelsPerUnit));
}
