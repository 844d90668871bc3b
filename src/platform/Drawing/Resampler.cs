using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pellowdrift.Platform;

/// <summary>
/// Draws a raster moved, scaled, turned and tinted into pixels in memory, with linear filtering. It gives Skia's picture to within
/// rounding in a fraction of the time, because Skia's packaged build leaves the processor's wide registers unused.
/// </summary>
internal sealed class Resampler
{
    /// <summary>Places in the raster are fixed-point numbers, with this many bits after the point.</summary>
    private const int Point = 16;

    private const int One = 1 << Point;

    /// <summary>A row is drawn in runs of at most so many pixels, so that what is gathered for them stays in the nearest cache.</summary>
    private const int RunLength = 256;

    // For each pixel of a run: where its four neighbours in the raster begin, the upper two, the lower two, and its place among them.
    private readonly int[] corners = new int[RunLength];
    private readonly ulong[] upper = new ulong[RunLength];
    private readonly ulong[] lower = new ulong[RunLength];
    private readonly int[] across = new int[RunLength];
    private readonly int[] down = new int[RunLength];
    private readonly uint[] blended = new uint[RunLength];

    private static int Lanes => Vector<int>.Count;

    public static bool CanDraw(Raster raster) => raster is { Width: > 1 and < 1 << 14, Height: > 1 and < 1 << 14 };

    /// <param name="toTarget">From the raster's pixels to those of the target, whose order of channels has to be the same.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Draw(Raster raster, Matrix3x2 toTarget, SKColor tint, SKPixmap target, SKRectI clip)
    {
        if (tint.Alpha == 0 || !Matrix3x2.Invert(toTarget, out var toRaster))
            return;

        var factors = Channels.Of(tint);
        var source = raster.Pixels;
        var pixels = target.GetPixelSpan<uint>();
        int stride = target.RowBytes / sizeof(uint);
        var bounds = toTarget.ToSkia().MapRect(SKRect.Create(raster.Width, raster.Height));
        var step = new Vector2(toRaster.M11, toRaster.M12);
        var (stepX, stepY) = ((int)(step.X * One), (int)(step.Y * One));
        for (int y = Math.Max(clip.Top, (int)bounds.Top); y < Math.Min(clip.Bottom, bounds.Bottom); y++)
        {
            // A pixel is drawn if its middle falls on the ink.
            var origin = Vector2.Transform(new Vector2(0.5f, y + 0.5f), toRaster);
            var (left, right) = raster.Ink.Crossing(origin, step);
            (left, right) = (Math.Max(left, clip.Left), Math.Min(right, clip.Right));

            // Each pixel's place follows from the row's start alone, so that it is the same however the row is cut.
            var (rowX, rowY) = ((long)((origin.X - 0.5f) * One), (long)((origin.Y - 0.5f) * One));
            for (int x = left; x < right; x += RunLength)
            {
                var run = pixels.Slice(y * stride + x, Math.Min(RunLength, right - x));
                Locate((int)(rowX + (long)x * stepX), (int)(rowY + (long)x * stepY), stepX, stepY, run.Length, raster.Width, raster.Height);
                Gather(source, raster.Width, run.Length);
                Blend(run, factors);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Locate(int startX, int startY, int stepX, int stepY, int count, int width, int height)
    {
        var x = Vector.CreateSequence(startX, stepX);
        var y = Vector.CreateSequence(startY, stepY);
        for (int i = 0; i < count; i += Lanes)
        {
            // Kept just short of the last column and row, so that all four neighbours exist.
            var column = Vector.ClampNative(x, Vector<int>.Zero, new Vector<int>((width - 1) * One - 1));
            var row = Vector.ClampNative(y, Vector<int>.Zero, new Vector<int>((height - 1) * One - 1));
            ((row >> Point) * width + (column >> Point)).CopyTo(corners, i);
            Weight(column).CopyTo(across, i);
            Weight(row).CopyTo(down, i);
            x += new Vector<int>(stepX * Lanes);
            y += new Vector<int>(stepY * Lanes);
        }
    }

    /// <summary>The fraction of a place, from 0 to 256, in both halves of its lane.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector<int> Weight(Vector<int> place)
    {
        var weight = ((place & new Vector<int>(One - 1)) + new Vector<int>(128)) >> 8;
        return weight | weight << 16;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Gather(ReadOnlySpan<uint> source, int width, int count)
    {
        var from = corners.AsSpan(0, count);
        var above = upper.AsSpan(0, count);
        var below = lower.AsSpan(0, count);
        ref uint first = ref MemoryMarshal.GetReference(source);
        for (int i = 0; i < count; i++)
        {
            // Unchecked for speed: Locate has kept every corner inside the raster.
            ref uint corner = ref Unsafe.Add(ref first, from[i]);
            above[i] = Unsafe.ReadUnaligned<ulong>(ref Unsafe.As<uint, byte>(ref corner));
            below[i] = Unsafe.ReadUnaligned<ulong>(ref Unsafe.As<uint, byte>(ref Unsafe.Add(ref corner, width)));
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Blend(Span<uint> run, Channels tint)
    {
        // By way of a copy, since the last vector may reach past the run's end.
        run.CopyTo(blended);
        for (int i = 0; i < run.Length; i += Lanes)
        {
            var x = Vector.AsVectorUInt16(new Vector<int>(across, i));
            var y = Vector.AsVectorUInt16(new Vector<int>(down, i));
            var color = Channels.Mix(MixPairs(upper, i, x), MixPairs(lower, i, x), y) * tint;
            color.Over(Channels.Split(new Vector<uint>(blended, i))).Join().CopyTo(blended, i);
        }

        blended.AsSpan(0, run.Length).CopyTo(run);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Channels MixPairs(ulong[] pairs, int at, Vector<ushort> weight)
    {
        var first = new Vector<ulong>(pairs, at);
        var second = new Vector<ulong>(pairs, at + Lanes / 2);
        return Channels.Mix(Channels.Split(Vector.Narrow(first, second)), Channels.Split(Vector.Narrow(first >> 32, second >> 32)), weight);
    }
}
