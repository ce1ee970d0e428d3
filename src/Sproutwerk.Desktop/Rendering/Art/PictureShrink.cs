using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Sproutwerk.Desktop.Art;

/// <summary>
/// Makes a picture smaller: every new pixel is taken at its centre from between the four old pixels around it, as the
/// graphics card's bilinear filter takes it when it draws the larger picture at the smaller size, so the smaller
/// picture drawn pixel for pixel looks as the larger one drawn smaller did. Rows first, then columns; premultiplied
/// colours blend right as they are; the pixels have four channels (RGBA), blended all four at once.
/// </summary>
public static class PictureShrink
{
    public static void Into(ReadOnlySpan<byte> pixels, int width, int height, Span<byte> into, int toWidth, int toHeight)
    {
        if (toWidth < 1 || toHeight < 1 || toWidth > width || toHeight > height) throw new ArgumentException($"Cannot shrink {width}×{height} pixels to {toWidth}×{toHeight}.");
        if (pixels.Length != width * height * 4 || into.Length != toWidth * toHeight * 4) throw new ArgumentException("The buffers do not fit the sizes.");
        var job = new Job(width, toWidth, Between.Of(width, toWidth), Between.Of(height, toHeight));
        unsafe
        {
            fixed (byte* from = pixels)
            fixed (byte* to = into)
            {
                job.Rows(from, to, toHeight);
            }
        }
    }

    /// <summary>A pixel's four bytes as numbers.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static unsafe Vector128<float> Load(byte* pixel)
    {
        var bytes = Vector128.CreateScalar(Unsafe.ReadUnaligned<uint>(pixel)).AsByte();
        return Vector128.ConvertToSingle(Vector128.WidenLower(Vector128.WidenLower(bytes)).AsInt32());
    }

    /// <summary>Four numbers from 0 to 255 rounded into a pixel's four bytes.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static unsafe void Store(byte* pixel, Vector128<float> value)
    {
        var whole = Vector128.ConvertToInt32(value + Vector128.Create(0.5f)).AsUInt32();
        var bytes = Vector128.Narrow(Vector128.Narrow(whole, whole), Vector128<ushort>.Zero);
        Unsafe.WriteUnaligned(pixel, bytes.AsUInt32().ToScalar());
    }

    /// <summary>A shrinking: the sizes along the rows and where each new pixel lies between old ones, across and down.</summary>
    private sealed class Job(int width, int toWidth, Between across, Between down)
    {
        /// <summary>
        /// Makes the new rows. Neighbouring new rows share at most one old row, the last one shrunk along its length,
        /// which is kept for the next.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public unsafe void Rows(byte* pixels, byte* into, int toHeight)
        {
            var before = new Vector128<float>[toWidth];
            var after = new Vector128<float>[toWidth];
            var (beforeRow, afterRow) = (-1, -1);
            for (var y = 0; y < toHeight; y++)
            {
                var (top, bottom) = (down.Before[y], down.After[y]);
                if (top == afterRow) (before, after, beforeRow, afterRow) = (after, before, afterRow, -1);
                if (top != beforeRow)
                {
                    ShrinkRow(pixels + (nint)top * width * 4, before);
                    beforeRow = top;
                }
                if (bottom != afterRow)
                {
                    ShrinkRow(pixels + (nint)bottom * width * 4, after);
                    afterRow = bottom;
                }
                var toBottom = Vector128.Create(down.ToAfter[y]);
                var row = into + (nint)y * toWidth * 4;
                for (var x = 0; x < toWidth; x++) Store(row + x * 4, before[x] + toBottom * (after[x] - before[x]));
            }
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private unsafe void ShrinkRow(byte* row, Vector128<float>[] into)
        {
            for (var x = 0; x < into.Length; x++)
            {
                var left = Load(row + across.Before[x] * 4);
                var right = Load(row + across.After[x] * 4);
                into[x] = left + Vector128.Create(across.ToAfter[x]) * (right - left);
            }
        }
    }

    /// <summary>Along one side, the two old pixels each new one is taken between (the same one at an edge) and how far towards the second.</summary>
    private sealed record Between(int[] Before, int[] After, float[] ToAfter)
    {
        public static Between Of(int length, int toLength)
        {
            var ratio = (double)length / toLength;
            var (before, after, toAfter) = (new int[toLength], new int[toLength], new float[toLength]);
            for (var i = 0; i < toLength; i++)
            {
                var centre = Math.Clamp((i + 0.5) * ratio - 0.5, 0, length - 1);
                before[i] = (int)Math.Floor(centre);
                after[i] = Math.Min(before[i] + 1, length - 1);
                toAfter[i] = (float)(centre - before[i]);
            }
            return new Between(before, after, toAfter);
        }
    }
}
