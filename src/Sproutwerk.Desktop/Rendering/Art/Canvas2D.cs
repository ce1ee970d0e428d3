using System.Numerics;

namespace Sproutwerk.Desktop.Art;

/// <summary>
/// A picture being drawn: a buffer of premultiplied colours that shapes are filled into with smooth edges. Shapes
/// are given in picture units; <see cref="Scale"/> pixels make one unit, so a picture can be drawn at any size. A
/// canvas can hold a band of the picture's rows only: shapes are then filled into those rows alone, so that the
/// bands of one picture can be painted side by side and put together.
/// </summary>
public sealed class Canvas2D
{
    private readonly Vector4[] pixels;

    public Canvas2D(int width, int height, float scale) : this(width, height, scale, 0, height) { }

    public Canvas2D(int width, int height, float scale, int firstRow, int rowCount)
    {
        if (firstRow < 0 || rowCount < 0 || firstRow + rowCount > height) throw new ArgumentOutOfRangeException(nameof(rowCount), "The band lies outside the picture.");
        Width = width;
        Height = height;
        Scale = scale;
        FirstRow = firstRow;
        RowCount = rowCount;
        pixels = new Vector4[width * rowCount];
    }

    /// <summary>The whole picture's size in pixels.</summary>
    public int Width { get; }
    public int Height { get; }
    public float Scale { get; }

    /// <summary>The rows this canvas holds.</summary>
    public int FirstRow { get; }
    public int RowCount { get; }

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
        var top = Math.Max(FirstRow, (int)MathF.Floor(area.Top * Scale - pad));
        var bottom = Math.Min(FirstRow + RowCount, (int)MathF.Ceiling(area.Bottom * Scale + pad));
        for (var y = top; y < bottom; y++)
        {
            var row = (y - FirstRow) * Width;
            for (var x = left; x < right; x++)
            {
                var point = new Vector2((x + 0.5f) / Scale, (y + 0.5f) / Scale);
                var coverage = Math.Clamp(0.5f - shape.Distance(point) * Scale / edgeWidth, 0f, 1f);
                if (coverage <= 0f) continue;
                var colour = paint.At(point);
                var alpha = colour.A * coverage;
                ref var pixel = ref pixels[row + x];
                pixel = new Vector4(colour.R * alpha, colour.G * alpha, colour.B * alpha, alpha) + pixel * (1f - alpha);
            }
        }
    }

    /// <summary>
    /// Writes this canvas's rows into the picture's pixels (premultiplied RGBA, 8 bits a channel, row after row, the
    /// whole picture's size), where they belong.
    /// </summary>
    public void CopyInto(Span<byte> picture)
    {
        if (picture.Length != Width * Height * 4) throw new ArgumentException("The picture's pixels do not have the canvas's size.", nameof(picture));
        var band = picture.Slice(FirstRow * Width * 4, RowCount * Width * 4);
        for (var i = 0; i < pixels.Length; i++)
        {
            var c = pixels[i];
            band[i * 4] = ToByte(c.X);
            band[i * 4 + 1] = ToByte(c.Y);
            band[i * 4 + 2] = ToByte(c.Z);
            band[i * 4 + 3] = ToByte(c.W);
        }
    }

    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}
