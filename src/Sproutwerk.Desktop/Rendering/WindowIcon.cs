using Raylib_cs;
using Sproutwerk.Desktop.Art;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop;

/// <summary>The window's icon: the coin, drawn by the same code as the coin of the top bar.</summary>
public static class WindowIcon
{
    /// <summary>Paints the icon; on any thread, so it can be painted while the window opens.</summary>
    public static PaintedPicture Paint() => PaintedPicture.Of(PictureCatalog.All().First(static picture => picture.Sprite == Sprites.CashIcon));

    /// <summary>Needs the window. The picture is RGBA, 8 bits a channel, as the window system wants it.</summary>
    public static void Apply(PaintedPicture icon)
    {
        var image = icon.ToImage();
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
