using System.Numerics;
using Raylib_cs;

namespace Sproutwerk.Desktop.Art;

/// <summary>
/// A picture being drawn: a buffer of premultiplied colours that shapes are filled into with smooth edges. Shapes
/// are given in picture units; <see cref="Scale"/> pixels make one unit, so a picture can be drawn at any size.
/// </summary>
public sealed class Canvas2D
{
    /// <summary>How far colour is spread into fully transparent pixels, so the edges stay clean when scaled down.</summary>
    private const int EdgeBleedPasses = 12;

    private readonly Vector4[] pixels;

    public Canvas2D(int width, int height, float scale)
    {
        Width = width;
        Height = height;
        Scale = scale;
        pixels = new Vector4[width * height];
    }

    public int Width { get; }
    public int Height { get; }
    public float Scale { get; }

    /// <summary>
    /// Paints the shape over what is there. A softness (in picture units) blurs the edge over that width, for glows,
    /// clouds and shadows; without it the edge is anti-aliased over one pixel.
    /// </summary>
    public void Fill(IShape shape, IPaint paint, float softness = 0f)
    {
        var edgeWidth = MathF.Max(1f, softness * Scale);
        var area = shape.Bounds;
        var pad = edgeWidth + 1f;
        var left = Math.Max(0, (int)MathF.Floor(area.Left * Scale - pad));
        var right = Math.Min(Width, (int)MathF.Ceiling(area.Right * Scale + pad));
        var top = Math.Max(0, (int)MathF.Floor(area.Top * Scale - pad));
        var bottom = Math.Min(Height, (int)MathF.Ceiling(area.Bottom * Scale + pad));
        if (left >= right || top >= bottom) return;
        Parallel.For(top, bottom, y =>
        {
            for (var x = left; x < right; x++)
            {
                var point = new Vector2((x + 0.5f) / Scale, (y + 0.5f) / Scale);
                var coverage = Math.Clamp(0.5f - shape.Distance(point) * Scale / edgeWidth, 0f, 1f);
                if (coverage <= 0f) continue;
                var colour = paint.At(point);
                var alpha = colour.A * coverage;
                ref var pixel = ref pixels[y * Width + x];
                pixel = new Vector4(colour.R * alpha, colour.G * alpha, colour.B * alpha, alpha) + pixel * (1f - alpha);
            }
        });
    }

    /// <summary>The picture as a Raylib image (straight alpha, 8 bits a channel); the caller unloads it.</summary>
    public unsafe Image ToImage()
    {
        var image = Raylib.GenImageColor(Width, Height, Color.Blank);
        var bytes = new Span<byte>(image.Data, Width * Height * 4);
        var straight = Unpremultiplied();
        for (var i = 0; i < straight.Length; i++)
        {
            var c = straight[i];
            bytes[i * 4] = ToByte(c.X);
            bytes[i * 4 + 1] = ToByte(c.Y);
            bytes[i * 4 + 2] = ToByte(c.Z);
            bytes[i * 4 + 3] = ToByte(c.W);
        }
        return image;
    }

    private Vector4[] Unpremultiplied()
    {
        var straight = new Vector4[pixels.Length];
        var coloured = new bool[pixels.Length];
        for (var i = 0; i < pixels.Length; i++)
        {
            var p = pixels[i];
            if (p.W <= 0f) continue;
            straight[i] = new Vector4(p.X / p.W, p.Y / p.W, p.Z / p.W, p.W);
            coloured[i] = true;
        }
        BleedIntoTransparent(straight, coloured);
        return straight;
    }

    /// <summary>
    /// Gives fully transparent pixels the colour of their nearest drawn neighbours (alpha stays zero), so filtering
    /// and mipmaps blend edges with the shape's own colour rather than with black.
    /// </summary>
    private void BleedIntoTransparent(Vector4[] straight, bool[] coloured)
    {
        for (var pass = 0; pass < EdgeBleedPasses; pass++)
        {
            var reached = (bool[])coloured.Clone();
            Parallel.For(0, Height, y =>
            {
                for (var x = 0; x < Width; x++)
                {
                    var i = y * Width + x;
                    if (coloured[i]) continue;
                    var sum = Vector3.Zero;
                    var count = 0;
                    if (x > 0 && coloured[i - 1]) { sum += AsRgb(straight[i - 1]); count++; }
                    if (x < Width - 1 && coloured[i + 1]) { sum += AsRgb(straight[i + 1]); count++; }
                    if (y > 0 && coloured[i - Width]) { sum += AsRgb(straight[i - Width]); count++; }
                    if (y < Height - 1 && coloured[i + Width]) { sum += AsRgb(straight[i + Width]); count++; }
                    if (count == 0) continue;
                    var rgb = sum / count;
                    straight[i] = new Vector4(rgb, 0f);
                    reached[i] = true;
                }
            });
            Array.Copy(reached, coloured, coloured.Length);
        }
    }

    private static Vector3 AsRgb(Vector4 c) => new(c.X, c.Y, c.Z);

    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}
