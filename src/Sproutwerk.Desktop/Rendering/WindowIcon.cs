using Raylib_cs;
using Sproutwerk.Desktop.Art;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop;

/// <summary>The window's icon: the coin, drawn by the same code as the coin of the top bar.</summary>
public static class WindowIcon
{
    /// <summary>Needs the window. The picture is RGBA, 8 bits a channel, as the window system wants it.</summary>
    public static void Apply()
    {
        var coin = PictureCatalog.All().First(static picture => picture.Sprite == Sprites.CashIcon);
        var image = PaintedPicture.Of(coin).ToImage();
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
