using System.Numerics;

namespace Sproutwerk.Desktop.Art;

/// <summary>
/// A picture being drawn: a buffer of premultiplied colours that shapes are filled into with smooth edges. Shapes
/// are given in picture units; <see cref="Scale"/> pixels make one unit, so a picture can be drawn at any size. A
/// canvas can hold a band of the picture's rows only: shapes are then filled into those rows alone, so that the
/// bands of one picture can be painted side by side, each on one core, and put together.
/// </summary>
public sealed class Canvas2D
{
    /// <summary>How far colour is spread into fully transparent pixels, so the edges stay clean when scaled down.</summary>
    private const int EdgeBleedPasses = 12;

    /// <summary>The side, in pixels, of the square blocks a fill looks at first.</summary>
    private const int BlockSize = 8;

    private const float HalfDiagonal = 0.7072f;

    /// <summary>Some shapes' distances are close estimates rather than exact: a block is judged whole with this much room to spare.</summary>
    private const float EstimateSlack = 2f;

    /// <summary>The band's pixels, row after row, at the start of a buffer that may be longer.</summary>
    private readonly Vector4[] pixels;
    private readonly int pixelCount;
    private readonly int blockSize;

    public Canvas2D(int width, int height, float scale) : this(width, height, scale, 0, height) { }

    /// <summary>A canvas for the rows from <paramref name="firstRow"/> on of a picture of the given size.</summary>
    public Canvas2D(int width, int height, float scale, int firstRow, int rowCount) : this(width, height, scale, firstRow, rowCount, BlockSize) { }

    /// <summary>A canvas that judges blocks of the given side; with a side of 1 it asks the shape at every pixel.</summary>
    internal Canvas2D(int width, int height, float scale, int blockSize) : this(width, height, scale, 0, height, blockSize) { }

    /// <summary>
    /// A canvas for a band of rows painted into a buffer of the caller's, at least the band's size, cleared here: a
    /// painter can paint band after band into one buffer instead of making a new one for each.
    /// </summary>
    public Canvas2D(int width, int height, float scale, int firstRow, int rowCount, Vector4[] buffer) : this(width, height, scale, firstRow, rowCount, BlockSize, buffer) { }

    private Canvas2D(int width, int height, float scale, int firstRow, int rowCount, int blockSize, Vector4[]? buffer = null)
    {
        if (firstRow < 0 || rowCount < 0 || firstRow + rowCount > height) throw new ArgumentOutOfRangeException(nameof(rowCount), "The band lies outside the picture.");
        Width = width;
        Height = height;
        Scale = scale;
        FirstRow = firstRow;
        RowCount = rowCount;
        this.blockSize = blockSize;
        pixelCount = width * rowCount;
        if (buffer != null && buffer.Length < pixelCount) throw new ArgumentException("The buffer is smaller than the band.", nameof(buffer));
        pixels = buffer ?? new Vector4[pixelCount];
        if (buffer != null) Array.Clear(buffer, 0, pixelCount);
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
        if (left >= right || top >= bottom) return;
        // A block whose centre lies further from the edge than any of its pixels can is wholly outside (skipped) or
        // wholly inside (covered without asking the shape again), so most of a picture costs one distance a block.
        var blockReach = (blockSize * HalfDiagonal * EstimateSlack + edgeWidth / 2f) / Scale;
        var blocksAcross = (right - left + blockSize - 1) / blockSize;
        var blocksDown = (bottom - top + blockSize - 1) / blockSize;
        for (var row = 0; row < blocksDown; row++)
        {
            var blockTop = top + row * blockSize;
            var blockBottom = Math.Min(blockTop + blockSize, bottom);
            for (var column = 0; column < blocksAcross; column++)
            {
                var blockLeft = left + column * blockSize;
                var blockRight = Math.Min(blockLeft + blockSize, right);
                var centre = new Vector2(blockLeft + blockRight, blockTop + blockBottom) / (2f * Scale);
                var distance = shape.Distance(centre);
                if (distance > blockReach) continue;
                var wholly = distance < -blockReach;
                for (var y = blockTop; y < blockBottom; y++)
                {
                    for (var x = blockLeft; x < blockRight; x++)
                    {
                        var point = new Vector2((x + 0.5f) / Scale, (y + 0.5f) / Scale);
                        var coverage = wholly ? 1f : Math.Clamp(0.5f - shape.Distance(point) * Scale / edgeWidth, 0f, 1f);
                        if (coverage <= 0f) continue;
                        var colour = paint.At(point);
                        var alpha = colour.A * coverage;
                        ref var pixel = ref pixels[(y - FirstRow) * Width + x];
                        pixel = new Vector4(colour.R * alpha, colour.G * alpha, colour.B * alpha, alpha) + pixel * (1f - alpha);
                    }
                }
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
        for (var i = 0; i < pixelCount; i++)
        {
            var c = pixels[i];
            band[i * 4] = ToByte(c.X);
            band[i * 4 + 1] = ToByte(c.Y);
            band[i * 4 + 2] = ToByte(c.Z);
            band[i * 4 + 3] = ToByte(c.W);
        }
    }

    /// <summary>The canvas's rows as straight-alpha bytes, red, green, blue and alpha for each pixel, row by row from the top.</summary>
    public byte[] ToPixels()
    {
        var bytes = new byte[pixelCount * 4];
        var straight = Unpremultiplied();
        for (var i = 0; i < straight.Length; i++)
        {
            var c = straight[i];
            bytes[i * 4] = ToByte(c.X);
            bytes[i * 4 + 1] = ToByte(c.Y);
            bytes[i * 4 + 2] = ToByte(c.Z);
            bytes[i * 4 + 3] = ToByte(c.W);
        }
        return bytes;
    }

    private Vector4[] Unpremultiplied()
    {
        var straight = new Vector4[pixelCount];
        var coloured = new bool[pixelCount];
        for (var i = 0; i < pixelCount; i++)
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
    /// and mipmaps blend edges with the shape's own colour rather than with black. Each pass reaches one pixel
    /// further, and looks only at the pixels beside those the pass before reached.
    /// </summary>
    private void BleedIntoTransparent(Vector4[] straight, bool[] coloured)
    {
        var lastSeen = new int[pixelCount];
        var frontier = new List<int>();
        Span<int> around = stackalloc int[4];
        for (var i = 0; i < pixelCount; i++)
        {
            if (!coloured[i]) continue;
            foreach (var neighbour in around[..Neighbours(i, around)]) AddOnce(neighbour, 1);
        }
        var reached = new List<(int Index, Vector3 Rgb)>();
        for (var pass = 1; pass <= EdgeBleedPasses && frontier.Count > 0; pass++)
        {
            reached.Clear();
            foreach (var i in frontier)
            {
                var sum = Vector3.Zero;
                var count = 0;
                foreach (var neighbour in around[..Neighbours(i, around)])
                {
                    if (!coloured[neighbour]) continue;
                    sum += AsRgb(straight[neighbour]);
                    count++;
                }
                reached.Add((i, sum / count));
            }
            frontier.Clear();
            foreach (var (i, rgb) in reached)
            {
                straight[i] = new Vector4(rgb, 0f);
                coloured[i] = true;
            }
            foreach (var (i, _) in reached)
            {
                foreach (var neighbour in around[..Neighbours(i, around)]) AddOnce(neighbour, pass + 1);
            }
        }

        void AddOnce(int candidate, int pass)
        {
            if (coloured[candidate] || lastSeen[candidate] == pass) return;
            lastSeen[candidate] = pass;
            frontier.Add(candidate);
        }
    }

    /// <summary>Writes the pixels left, right, above and below a pixel that lie inside the picture; returns how many.</summary>
    private int Neighbours(int i, Span<int> into)
    {
        var count = 0;
        var x = i % Width;
        if (x > 0) into[count++] = i - 1;
        if (x < Width - 1) into[count++] = i + 1;
        if (i >= Width) into[count++] = i - Width;
        if (i < pixelCount - Width) into[count++] = i + Width;
        return count;
    }

    private static Vector3 AsRgb(Vector4 c) => new(c.X, c.Y, c.Z);

    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}
