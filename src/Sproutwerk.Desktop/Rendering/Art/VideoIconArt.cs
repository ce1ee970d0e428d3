using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>The play sign on the video buttons: a white ring with a triangle inside, to sit on a coloured button.</summary>
public sealed class VideoIconArt : IPicture
{
    public SpriteId Sprite => Sprites.VideoIcon;
    public Vector2 Size => new(64f);
    public float PixelsPerUnit => 2f;

    public void Draw(Canvas2D canvas)
    {
        var centre = Size / 2f;
        canvas.Fill(new Difference(new Circle(centre, 29f), new Circle(centre, 23.5f)), Rgba.White);
        canvas.Fill(new Grown(new Polygon(new(25f, 19f), new(46f, 32f), new(25f, 45f)), 1.5f), Rgba.White);
    }
}
