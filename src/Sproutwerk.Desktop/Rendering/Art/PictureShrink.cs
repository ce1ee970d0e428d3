using System.Numerics;

namespace Sproutwerk.Desktop.Art;

/// <summary>
/// Makes a picture smaller: every new pixel is taken at its centre from between the four old pixels around it, as the
/// graphics card's bilinear filter takes it when it draws the larger picture at the smaller size, so the smaller
/// picture drawn pixel for pixel looks as the larger one drawn smaller did. Rows first, then columns; premultiplied
/// colours blend right as they are; the pixels have four channels (RGBA).
/// </summary>
public static class PictureShrink
{
    public static void Into(ReadOnlySpan<byte> pixels, int width, int height, Span<byte> into, int toWidth, int toHeight)
    {
        if (toWidth < 1 || toHeight < 1 || toWidth > width || toHeight > height) throw new ArgumentException($"Cannot shrink {width}×{height} pixels to {toWidth}×{toHeight}.");
        if (pixels.Length != width * height * 4 || into.Length != toWidth * toHeight * 4) throw new ArgumentException("The buffers do not fit the sizes.");
        var across = Cover.Of(width, toWidth);
        var down = Cover.Of(height, toHeight);
        // Only a few rows are held at a time, shrunk along their length: neighbouring new rows share at most one old row,
        // the last one shrunk, which is kept for the next.
        var sums = new Vector4[toWidth];
        var line = new Vector4[toWidth];
        var last = new Vector4[toWidth];
        var lastRow = -1;
        for (var y = 0; y < toHeight; y++)
        {
            Array.Clear(sums);
            foreach (var (from, weight) in down[y])
            {
                if (from != lastRow)
                {
                    ShrinkRow(pixels.Slice(from * width * 4, width * 4), across, line);
                    (line, last, lastRow) = (last, line, from);
                }
                for (var x = 0; x < toWidth; x++) sums[x] += weight * last[x];
            }
            var row = into.Slice(y * toWidth * 4, toWidth * 4);
            for (var x = 0; x < toWidth; x++)
            {
                row[x * 4] = Channel(sums[x].X);
                row[x * 4 + 1] = Channel(sums[x].Y);
                row[x * 4 + 2] = Channel(sums[x].Z);
                row[x * 4 + 3] = Channel(sums[x].W);
            }
        }
    }

    private static void ShrinkRow(ReadOnlySpan<byte> row, (int From, float Weight)[][] across, Vector4[] into)
    {
        for (var x = 0; x < into.Length; x++)
        {
            var sum = Vector4.Zero;
            foreach (var (from, weight) in across[x]) sum += weight * new Vector4(row[from * 4], row[from * 4 + 1], row[from * 4 + 2], row[from * 4 + 3]);
            into[x] = sum;
        }
    }

    private static byte Channel(float value) => (byte)Math.Clamp((int)MathF.Round(value), 0, 255);

    /// <summary>Along one side, the two old pixels each new one is taken between (the same one at an edge) and their weights.</summary>
    private static class Cover
    {
        public static (int From, float Weight)[][] Of(int length, int toLength)
        {
            var ratio = (double)length / toLength;
            var covers = new (int, float)[toLength][];
            for (var i = 0; i < toLength; i++)
            {
                var centre = Math.Clamp((i + 0.5) * ratio - 0.5, 0, length - 1);
                var before = (int)Math.Floor(centre);
                var after = Math.Min(before + 1, length - 1);
                var toAfter = (float)(centre - before);
                covers[i] = [(before, 1f - toAfter), (after, toAfter)];
            }
            return covers;
        }
    }
}
