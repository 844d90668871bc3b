using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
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

    private readonly Upright upright = new();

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
        bool alongRows = stepY == 0 && Math.Abs(stepX) == One;

        // Not turned, every row has the same columns across.
        bool isUpright = stepY == 0 && toRaster.M21 == 0;
        if (isUpright)
            upright.Begin(raster, factors, clip.Right);
        var rows = new Rows(raster, source, pixels, stride, toRaster, factors, isUpright, clip);
        int top = Math.Max(clip.Top, (int)bounds.Top);
        int bottom = (int)MathF.Ceiling(Math.Min(clip.Bottom, bounds.Bottom));
        if (!alongRows)
        {
            for (int y = top; y < bottom; y++)
            {
                var row = rows.At(y, out var origin);
                var (left, right) = rows.Clipped(raster.Ink.Crossing(origin, rows.Step));
                DrawAcross(row, left, right, raster, factors, isUpright);
            }
        }

        // Not sheared, every row begins at the same place across, and is drawn the same way across.
        else if (toRaster.M21 == 0)
            DrawRows(rows, top, bottom);
        else
        {
            for (int y = top; y < bottom; y++)
                DrawRows(rows, y, y + 1);
        }
    }

    /// <summary>
    /// Lays a raster at whole pixels, its first pixel at a place, faded by an alpha short of opaque, to the bit as Skia lays it and
    /// in some three fifths of the time: only the stretch of each row between its first pixel that is not clear and its last.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Fade(Raster raster, int left, int top, byte alpha, SKPixmap target, SKRectI clip)
    {
        // Skia draws nothing wholly faded.
        if (alpha == 0)
            return;

        var source = raster.Pixels;
        var pixels = target.GetPixelSpan<uint>();
        int stride = target.RowBytes / sizeof(uint);
        var ink = raster.Ink.Rows;
        var (least, most) = (Math.Max(clip.Left, 0), Math.Min(clip.Right, target.Width));
        int bottom = Math.Min(Math.Min(clip.Bottom, target.Height), top + raster.Height);
        for (int y = Math.Max(Math.Max(clip.Top, 0), top); y < bottom; y++)
        {
            int line = y - top;
            int from = Math.Max(left + ink[2 * line], least);
            int to = Math.Min(left + ink[2 * line + 1], most);
            if (from < to)
                Fade(source.Slice(line * raster.Width + from - left, to - from), pixels.Slice(y * stride + from, to - from), alpha + 1);
        }
    }

    /// <param name="fade">The alpha and one.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Fade(ReadOnlySpan<uint> laid, Span<uint> onto, int fade)
    {
        ref uint from = ref MemoryMarshal.GetReference(laid);
        ref uint to = ref MemoryMarshal.GetReference(onto);
        int x = 0;
        for (; x + Lanes <= laid.Length; x += Lanes)
            Fade(ref Unsafe.Add(ref from, x), ref Unsafe.Add(ref to, x), fade);

        // By way of a copy, since the last vector would reach past the row's end.
        if (x < laid.Length)
        {
            Span<uint> pixels = stackalloc uint[Lanes];
            Span<uint> ground = stackalloc uint[Lanes];
            laid[x..].CopyTo(pixels);
            onto[x..].CopyTo(ground);
            Fade(ref pixels[0], ref ground[0], fade);
            ground[..(laid.Length - x)].CopyTo(onto[x..]);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Fade(ref uint from, ref uint to, int fade)
    {
        // Clear pixels leave the ground as it is.
        var laid = Vector.LoadUnsafe(ref from);
        if (laid != Vector<uint>.Zero)
            Channels.Split(laid).FadedOver(Channels.Split(Vector.LoadUnsafe(ref to)), fade).Join().StoreUnsafe(ref to);
    }

    /// <summary>Rows along the raster's, that all begin at the same place across, as the first of them does.</summary>
    private void DrawRows(in Rows rows, int top, int bottom)
    {
        if (top >= bottom)
            return;

        long x = rows.At(top, out _).X;
        if (rows.Step.X < 0)
            DrawRows<Mirrored>(rows, WeightOf(x), top, bottom);
        else
            DrawRows<Straight>(rows, WeightOf(x), top, bottom);
    }

    /// <summary>Chooses the way across: where the rows' weight across is none or a half (128), mixing takes less work.</summary>
    private void DrawRows<TOrder>(in Rows rows, int across, int top, int bottom)
        where TOrder : struct, IOrder
    {
        switch (across)
        {
            case 0:
                DrawRows<TOrder, NoWeight>(rows, top, bottom);
                break;
            case 128:
                DrawRows<TOrder, HalfWeight>(rows, top, bottom);
                break;
            default:
                DrawRows<TOrder, AnyWeight>(rows, top, bottom);
                break;
        }
    }

    /// <summary>
    /// Rows one raster pixel to the pixel, of one order and weight across. A pixel is drawn if any of its neighbours is not clear,
    /// or where the row lies off the raster, if its middle falls on the ink.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void DrawRows<TOrder, TAcross>(in Rows rows, int top, int bottom)
        where TOrder : struct, IOrder
        where TAcross : struct, IWeight
    {
        var raster = rows.Raster;
        for (int y = top; y < bottom;)
        {
            var row = rows.At(y, out var origin);
            var (left, right) = rows.Clipped(InRaster(row, raster) ? InkAlong(row, raster) : raster.Ink.Crossing(origin, rows.Step));
            var (from, to) = AlongTheRow(row, left, right, raster);
            if (left < from)
                DrawAcross(row, left, from, raster, rows.Factors, rows.IsUpright);
            if (to < right)
                DrawAcross(row, to, right, raster, rows.Factors, rows.IsUpright);

            // The next row down, on the next raster row and mixed down alike, shares a raster row with this one.
            if (from < to && y + 1 < bottom && WeightOf(row.Y) != 0 && rows.At(y + 1, out _) is var next && next.Y == row.Y + One
                && InRaster(next, raster))
            {
                var (nextLeft, nextRight) = rows.Clipped(InkAlong(next, raster));
                var (nextFrom, nextTo) = AlongTheRow(next, nextLeft, nextRight, raster);
                if (nextFrom < nextTo)
                {
                    if (nextLeft < nextFrom)
                        DrawAcross(next, nextLeft, nextFrom, raster, rows.Factors, rows.IsUpright);
                    if (nextTo < nextRight)
                        DrawAcross(next, nextTo, nextRight, raster, rows.Factors, rows.IsUpright);

                    // Between the two, each row's own pixels; the others lie on the raster and have clear neighbours in that row,
                    // and a pixel whose neighbours are all clear stays as it is.
                    DrawTwoAlong<TOrder, TAcross>(row, next, Math.Min(from, nextFrom), Math.Max(to, nextTo), raster, rows.Factors);
                    y += 2;
                    continue;
                }
            }

            if (from < to)
                DrawAlong<TOrder, TAcross>(row, from, to, raster, rows.Factors);
            y++;
        }
    }

    /// <summary>The rows of the target that a raster is drawn on, and how they fall on it.</summary>
    private readonly ref struct Rows(Raster raster, ReadOnlySpan<uint> source, Span<uint> pixels, int stride, Matrix3x2 toRaster, Channels factors, bool isUpright, SKRectI clip)
    {
        private readonly ReadOnlySpan<uint> source = source;
        private readonly Span<uint> pixels = pixels;
        private readonly Matrix3x2 toRaster = toRaster;

        public Raster Raster { get; } = raster;
        public Channels Factors { get; } = factors;
        public bool IsUpright { get; } = isUpright;

        /// <summary>From one pixel of a target row to the next, in the raster.</summary>
        public Vector2 Step => new(toRaster.M11, toRaster.M12);

        /// <param name="origin">The middle of the row's pixel 0, in the raster.</param>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Row At(int y, out Vector2 origin)
        {
            // Each pixel's place follows from the row's start alone, so that it is the same however the row is cut.
            origin = Vector2.Transform(new Vector2(0.5f, y + 0.5f), toRaster);
            var step = Step;
            return new Row(
                source, pixels.Slice(y * stride), (long)((origin.X - 0.5f) * One), (long)((origin.Y - 0.5f) * One), (int)(step.X * One), (int)(step.Y * One));
        }

        /// <summary>Columns of a row, within the clip.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public (int Left, int Right) Clipped((int Left, int Right) columns) => (Math.Max(columns.Left, clip.Left), Math.Min(columns.Right, clip.Right));
    }

    /// <summary>Pixels that are not drawn along the raster's rows: the upright way where the picture is not turned.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void DrawAcross(in Row row, int left, int right, Raster raster, Channels factors, bool isUpright)
    {
        if (isUpright)
            upright.Draw(row, left, right);
        else
            DrawAnyhow(row, left, right, raster, factors);
    }

    /// <summary>Whether the row lies between the middles of the raster's first and last rows.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool InRaster(in Row row, Raster raster) => row.Y >= 0 && row.Y < (long)(raster.Height - 1) * One;

    /// <summary>
    /// For a row one raster pixel to the pixel, the target pixels any of whose four neighbours is not clear, and whose middles lie
    /// on the raster.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (int From, int To) InkAlong(in Row row, Raster raster)
    {
        var (from, to) = raster.Ink.InTwoRows((int)(row.Y >> Point));
        if (from >= to)
            return (0, 0);

        // A pixel's neighbours are its column and the next, and the columns from one before the first to the last are wanted.
        long first = row.X >> Point;

        // The middle of pixel 0 on the raster, rounded down and up to whole pixels.
        long middle = row.X + One / 2;
        var (down, up) = (middle >> Point, -(-middle >> Point));
        int width = raster.Width;
        return row.StepX > 0
            ? ((int)Math.Max(from - 1 - first, -down), (int)Math.Min(to - first, width - up + 1))
            : ((int)Math.Max(first - to + 1, up - width), (int)Math.Min(first - from + 2, down + 1));
    }

    /// <summary>
    /// Of the pixels from <paramref name="left"/> to <paramref name="right"/>, a stretch of at least a vector's length that lie
    /// one raster pixel apart on one raster row, with all four neighbours inside the raster, so that they need no gathering; may
    /// be empty.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (int From, int To) AlongTheRow(in Row row, int left, int right, Raster raster)
    {
        bool flipped = row.StepX < 0;
        if (!InRaster(row, raster) || (flipped && !CanReverse) || left >= right)
            return (left, left);

        // The column of the first pixel of the target's row, and the target pixels whose columns run from 0 to the last but one.
        long first = row.X >> Point;
        var (least, most) = flipped ? (first - (raster.Width - 2), first) : (-first, raster.Width - 2 - first);
        int from = (int)Math.Clamp(least, left, right);
        int to = (int)Math.Clamp(most + 1, from, right);
        return to - from >= Lanes ? (from, to) : (left, left);
    }

    /// <summary>Any raster pixels under the target's, found one by one.</summary>
    private void DrawAnyhow(in Row row, int left, int right, Raster raster, Channels factors)
    {
        for (int x = left; x < right; x += RunLength)
        {
            var run = row.Pixels.Slice(x, Math.Min(RunLength, right - x));
            Locate((int)(row.X + (long)x * row.StepX), (int)(row.Y + (long)x * row.StepY), row.StepX, row.StepY, run.Length, raster.Width, raster.Height);
            Gather(row.Source, raster.Width, run.Length);
            Blend(run, factors);
        }
    }

    /// <summary>
    /// As <see cref="DrawAnyhow"/> draws them, to the bit, where each target pixel lies one raster pixel on from the last: the
    /// weights stay the same along the row, and the neighbours are read a vector at a time. A picture at its own size, merely
    /// moved by a fraction of a pixel or mirrored, as a wandering bee is, costs a fraction of one that is turned.
    /// </summary>
    /// <param name="right">At least a vector's length from <paramref name="left"/>.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void DrawAlong<TOrder, TAcross>(in Row row, int left, int right, Raster raster, in Channels factors)
        where TOrder : struct, IOrder
        where TAcross : struct, IWeight
    {
        switch (WeightOf(row.Y))
        {
            case 0:
                DrawAlong<TOrder, TAcross, NoWeight>(row, left, right, raster, factors);
                break;
            case 128:
                DrawAlong<TOrder, TAcross, HalfWeight>(row, left, right, raster, factors);
                break;
            default:
                DrawAlong<TOrder, TAcross, AnyWeight>(row, left, right, raster, factors);
                break;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void DrawAlong<TOrder, TAcross, TDown>(in Row row, int left, int right, Raster raster, in Channels factors)
        where TOrder : struct, IOrder
        where TAcross : struct, IWeight
        where TDown : struct, IWeight
    {
        var (across, down) = WeightsOf(row);
        var along = new Along<TOrder, TAcross, TDown>(ref RasterRow(row, raster), raster.Width, row.X >> Point, across, down, factors);
        ref uint target = ref MemoryMarshal.GetReference(row.Pixels);
        int x = left;
        for (; x + Lanes <= right; x += Lanes)
            along.Draw(ref Unsafe.Add(ref target, x), x);

        // The last few pixels, with a vector that ends where the row does.
        if (x < right)
        {
            int last = right - Lanes;
            ref uint at = ref Unsafe.Add(ref target, last);
            var drawn = Vector.LoadUnsafe(ref at);
            along.Draw(ref at, last);
            KeepBefore(ref at, drawn, last, x);
        }
    }

    /// <summary>Where the upper of the raster rows under a target row begins.</summary>
    private static ref uint RasterRow(in Row row, Raster raster) => ref Unsafe.AsRef(in row.Source[(int)(row.Y >> Point) * raster.Width]);

    /// <summary>A row's weights across and down, the same for all its pixels.</summary>
    private static (Vector<ushort> Across, Vector<ushort> Down) WeightsOf(in Row row) =>
        (Vector.AsVectorUInt16(Weight(new Vector<int>((int)row.X))), Vector.AsVectorUInt16(Weight(new Vector<int>((int)row.Y))));

    /// <summary>
    /// Of a vector drawn again to end where a row does, the pixels that it shares with the vector before, from
    /// <paramref name="last"/> to <paramref name="x"/>, keep what that one drew.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void KeepBefore(ref uint at, Vector<uint> drawn, int last, int x)
    {
        var fresh = Vector.AsVectorUInt32(Vector.GreaterThanOrEqual(Vector.CreateSequence(last, 1), new Vector<int>(x)));
        Vector.ConditionalSelect(fresh, Vector.LoadUnsafe(ref at), drawn).StoreUnsafe(ref at);
    }

    /// <summary>
    /// As <see cref="DrawAlong{TOrder, TAcross, TDown}"/> draws them, two target rows one above the other, the lower one raster row
    /// further down and mixed down by the same weight: the raster row between them is read and mixed across once for both.
    /// </summary>
    /// <param name="right">At least a vector's length from <paramref name="left"/>.</param>
    private static void DrawTwoAlong<TOrder, TAcross>(in Row upper, in Row lower, int left, int right, Raster raster, in Channels factors)
        where TOrder : struct, IOrder
        where TAcross : struct, IWeight
    {
        if (WeightOf(upper.Y) == 128)
            DrawTwoAlong<TOrder, TAcross, HalfWeight>(upper, lower, left, right, raster, factors);
        else
            DrawTwoAlong<TOrder, TAcross, AnyWeight>(upper, lower, left, right, raster, factors);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void DrawTwoAlong<TOrder, TAcross, TDown>(in Row upper, in Row lower, int left, int right, Raster raster, in Channels factors)
        where TOrder : struct, IOrder
        where TAcross : struct, IWeight
        where TDown : struct, IWeight
    {
        var (across, down) = WeightsOf(upper);
        var along = new AlongTwo<TOrder, TAcross, TDown>(ref RasterRow(upper, raster), raster.Width, upper.X >> Point, across, down, factors);
        ref uint above = ref MemoryMarshal.GetReference(upper.Pixels);
        ref uint below = ref MemoryMarshal.GetReference(lower.Pixels);
        int x = left;
        for (; x + Lanes <= right; x += Lanes)
            along.Draw(ref Unsafe.Add(ref above, x), ref Unsafe.Add(ref below, x), x);

        // The last few pixels, as in a row on its own.
        if (x < right)
        {
            int last = right - Lanes;
            ref uint first = ref Unsafe.Add(ref above, last);
            ref uint second = ref Unsafe.Add(ref below, last);
            var (drawnFirst, drawnSecond) = (Vector.LoadUnsafe(ref first), Vector.LoadUnsafe(ref second));
            along.Draw(ref first, ref second, last);
            KeepBefore(ref first, drawnFirst, last, x);
            KeepBefore(ref second, drawnSecond, last, x);
        }
    }

    /// <summary>Three rows of the raster, and how their pixels fall on two rows of the target's, as in <see cref="Along{TOrder, TAcross, TDown}"/>.</summary>
    private readonly ref struct AlongTwo<TOrder, TAcross, TDown>(
        ref uint above, int width, long first, Vector<ushort> across, Vector<ushort> down, Channels factors)
        where TOrder : struct, IOrder
        where TAcross : struct, IWeight
        where TDown : struct, IWeight
    {
        private readonly ref uint above = ref above;
        private readonly ref uint middle = ref Unsafe.Add(ref above, width);
        private readonly ref uint below = ref Unsafe.Add(ref above, 2 * width);
        private readonly Vector<ushort> across = TAcross.Prepare(across);
        private readonly Vector<ushort> down = TDown.Prepare(down);
        private readonly bool tinted = factors.IsTint;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Draw(ref uint upperAt, ref uint lowerAt, int x)
        {
            int column = TOrder.Column(first, x);
            var upperNear = Vector.LoadUnsafe(ref above, (nuint)column);
            var upperFar = TAcross.Counts ? Vector.LoadUnsafe(ref above, (nuint)column + 1) : Vector<uint>.Zero;
            var middleNear = Vector.LoadUnsafe(ref middle, (nuint)column);
            var middleFar = TAcross.Counts ? Vector.LoadUnsafe(ref middle, (nuint)column + 1) : Vector<uint>.Zero;
            var lowerNear = Vector.LoadUnsafe(ref below, (nuint)column);
            var lowerFar = TAcross.Counts ? Vector.LoadUnsafe(ref below, (nuint)column + 1) : Vector<uint>.Zero;
            var shared = middleNear | middleFar;
            bool upperShows = (upperNear | upperFar | shared) != Vector<uint>.Zero;
            bool lowerShows = (shared | lowerNear | lowerFar) != Vector<uint>.Zero;
            if (!upperShows && !lowerShows)
                return;

            var mid = TAcross.Mix(Channels.Split(middleNear), Channels.Split(middleFar), across);
            var midMixed = TAcross.Counts ? middleNear & middleFar : middleNear;
            if (upperShows)
            {
                var upper = TAcross.Mix(Channels.Split(upperNear), Channels.Split(upperFar), across);
                var mixed = TAcross.Counts ? upperNear & upperFar : upperNear;
                Lay<TOrder>(ref upperAt, TDown.Mix(upper, mid, down), mixed & midMixed, factors, tinted);
            }

            if (lowerShows)
            {
                var lower = TAcross.Mix(Channels.Split(lowerNear), Channels.Split(lowerFar), across);
                var mixed = TAcross.Counts ? lowerNear & lowerFar : lowerNear;
                Lay<TOrder>(ref lowerAt, TDown.Mix(mid, lower, down), midMixed & mixed, factors, tinted);
            }
        }
    }

    /// <summary>A row of the raster, and how its pixels fall on the target's, one raster pixel on from the last.</summary>
    private readonly ref struct Along<TOrder, TAcross, TDown>(
        ref uint above, int width, long first, Vector<ushort> across, Vector<ushort> down, Channels factors)
        where TOrder : struct, IOrder
        where TAcross : struct, IWeight
        where TDown : struct, IWeight
    {
        private readonly ref uint above = ref above;
        private readonly ref uint below = ref Unsafe.Add(ref above, width);
        private readonly Vector<ushort> across = TAcross.Prepare(across);
        private readonly Vector<ushort> down = TDown.Prepare(down);
        private readonly bool tinted = factors.IsTint;

        /// <summary>Lays the vector of pixels that begins with pixel <paramref name="x"/> of the target's row on them.</summary>
        /// <remarks>Pixels that weigh nothing are not read: clear, they leave the tests below as they are, and opaque too.</remarks>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Draw(ref uint at, int x)
        {
            int column = TOrder.Column(first, x);
            var upperNear = Vector.LoadUnsafe(ref above, (nuint)column);
            var upperFar = TAcross.Counts ? Vector.LoadUnsafe(ref above, (nuint)column + 1) : Vector<uint>.Zero;
            var lowerNear = TDown.Counts ? Vector.LoadUnsafe(ref below, (nuint)column) : Vector<uint>.Zero;
            var lowerFar = TAcross.Counts && TDown.Counts ? Vector.LoadUnsafe(ref below, (nuint)column + 1) : Vector<uint>.Zero;

            // Where all four neighbours are clear nothing shows.
            if ((upperNear | upperFar | lowerNear | lowerFar) == Vector<uint>.Zero)
                return;

            // On whole pixels and untinted, opaque pixels are laid as they are, as splitting and joining them would give them.
            if (!TAcross.Counts && !TDown.Counts && !tinted && (upperNear & Opaque) == Opaque)
            {
                TOrder.Turn(upperNear).StoreUnsafe(ref at);
                return;
            }

            var upper = TAcross.Mix(Channels.Split(upperNear), Channels.Split(upperFar), across);
            var mixed = TAcross.Counts ? upperNear & upperFar : upperNear;
            if (!TDown.Counts)
            {
                Lay<TOrder>(ref at, upper, mixed, factors, tinted);
                return;
            }

            var lower = TAcross.Mix(Channels.Split(lowerNear), Channels.Split(lowerFar), across);
            Lay<TOrder>(ref at, TDown.Mix(upper, lower, down), mixed & (TAcross.Counts ? lowerNear & lowerFar : lowerNear), factors, tinted);
        }
    }

    /// <summary>The fraction of a place, from 0 to 256, as <see cref="Weight"/> finds it.</summary>
    private static int WeightOf(long place) => (((int)place & (One - 1)) + 128) >> 8;

    /// <summary>How two vectors of pixels are mixed, by a weight that is the same for all of a row.</summary>
    private interface IWeight
    {
        /// <summary>Whether the second of them counts at all.</summary>
        static abstract bool Counts { get; }

        /// <summary>The weight as <see cref="Mix"/> takes it, worked out once for a row.</summary>
        static virtual Vector<ushort> Prepare(Vector<ushort> weight) => weight;

        static abstract Channels Mix(Channels from, Channels to, Vector<ushort> weight);
    }

    private readonly struct AnyWeight : IWeight
    {
        public static bool Counts => true;

        public static Vector<ushort> Prepare(Vector<ushort> weight) => Channels.Prepare(weight);

        public static Channels Mix(Channels from, Channels to, Vector<ushort> weight) => Channels.MixBy(from, to, weight);
    }

    /// <summary>A weight of nothing, which leaves the first as it is.</summary>
    private readonly struct NoWeight : IWeight
    {
        public static bool Counts => false;

        public static Channels Mix(Channels from, Channels to, Vector<ushort> weight) => from;
    }

    /// <summary>A weight of a half, by which each pixel is the other's equal.</summary>
    private readonly struct HalfWeight : IWeight
    {
        public static bool Counts => true;

        public static Channels Mix(Channels from, Channels to, Vector<ushort> weight) => Channels.Halfway(from, to);
    }

    /// <summary>
    /// Lays mixed pixels on the target's, tinted. Where all the pixels they were mixed from are opaque, and nothing tints them,
    /// nothing shows through. Mirrored, they come in the raster's order, the target's reversed: being the same across, the
    /// mix and the tint can be worked out in either order, and only what is under them and the result need turning round.
    /// </summary>
    /// <param name="mixed">The pixels that they were mixed from, all in one.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Lay<TOrder>(ref uint at, Channels color, Vector<uint> mixed, Channels factors, bool tinted)
        where TOrder : struct, IOrder
    {
        Vector<uint> laid;
        if (!tinted && (mixed & Opaque) == Opaque)
            laid = color.Join();
        else
        {
            var ground = Vector.LoadUnsafe(ref at);
            laid = (tinted ? color * factors : color).Over(Channels.Split(TOrder.Turn(ground))).Join();
        }

        TOrder.Turn(laid).StoreUnsafe(ref at);
    }

    /// <summary>
    /// Lays pixels that were laid on clear ones by <see cref="Lay{TOrder}"/> as they would have been laid here, to the bit: where
    /// they are opaque they were mixed from opaque ones, and laid over what is here, clear pixels leave it as it is.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Lay(ref uint at, Vector<uint> laid, Channels factors, bool tinted)
    {
        if (laid == Vector<uint>.Zero)
            return;

        // Split and joined again, opaque pixels untinted would be laid as they are.
        if (!tinted && (laid & Opaque) == Opaque)
            laid.StoreUnsafe(ref at);
        else
            Lay<Straight>(ref at, Channels.Split(laid), laid, factors, tinted);
    }

    /// <summary>As <see cref="Lay(ref uint, Vector{uint}, Channels, bool)"/>, pixels fewer than a vector holds.</summary>
    public static void LayShort(Span<uint> onto, ReadOnlySpan<uint> laid, Channels factors, bool tinted)
    {
        Span<uint> ground = stackalloc uint[Lanes];
        Span<uint> pixels = stackalloc uint[Lanes];
        onto.CopyTo(ground);
        laid.CopyTo(pixels);
        Lay(ref ground[0], Vector.LoadUnsafe(ref pixels[0]), factors, tinted);
        ground[..onto.Length].CopyTo(onto);
    }

    /// <summary>How the pixels of a vector follow one another in the raster, as they do in the target's row.</summary>
    private interface IOrder
    {
        /// <summary>Where in the raster's row lies the vector that begins with pixel <paramref name="x"/> of the target's.</summary>
        static abstract int Column(long first, int x);

        /// <summary>Pixels in the raster's order in the target's, or back.</summary>
        static abstract Vector<uint> Turn(Vector<uint> pixels);
    }

    private readonly struct Straight : IOrder
    {
        public static int Column(long first, int x) => (int)(first + x);

        public static Vector<uint> Turn(Vector<uint> pixels) => pixels;
    }

    /// <summary>The raster's pixels in the opposite order.</summary>
    private readonly struct Mirrored : IOrder
    {
        public static int Column(long first, int x) => (int)(first - x - (Lanes - 1));

        public static Vector<uint> Turn(Vector<uint> pixels) =>
            Vector256.Shuffle(pixels.AsVector256(), Vector256.Create(7u, 6, 5, 4, 3, 2, 1, 0)).AsVector();
    }

    private static Vector<uint> Opaque => new(0xFF000000);

    /// <summary>Whether <see cref="Reversed"/> can turn a vector round.</summary>
    public static bool CanReverse => Vector<uint>.Count == Vector256<uint>.Count && Vector256.IsHardwareAccelerated;

    /// <summary>A vector's pixels in the opposite order.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector<uint> Reversed(Vector<uint> pixels) => Mirrored.Turn(pixels);

    /// <summary>A row of the target, and the place in the raster, in fixed point, of the middle of its pixel 0.</summary>
    private readonly ref struct Row(ReadOnlySpan<uint> source, Span<uint> pixels, long x, long y, int stepX, int stepY)
    {
        /// <summary>The raster's pixels.</summary>
        public ReadOnlySpan<uint> Source { get; } = source;

        public Span<uint> Pixels { get; } = pixels;
        public long X { get; } = x;
        public long Y { get; } = y;
        public int StepX { get; } = stepX;
        public int StepY { get; } = stepY;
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
            Vector.AsVectorInt32(Channels.Prepare(Vector.AsVectorUInt16(Weight(column)))).CopyTo(across, i);
            Vector.AsVectorInt32(Channels.Prepare(Vector.AsVectorUInt16(Weight(row)))).CopyTo(down, i);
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
        int whole = run.Length - run.Length % Lanes;
        for (int i = 0; i < whole; i += Lanes)
            Blend(run.Slice(i, Lanes), i, tint);

        // By way of a copy, since the last vector would reach past the run's end.
        if (whole < run.Length)
        {
            var rest = run[whole..];
            rest.CopyTo(blended);
            Blend(blended.AsSpan(0, Lanes), whole, tint);
            blended.AsSpan(0, rest.Length).CopyTo(rest);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Blend(Span<uint> pixels, int at, Channels tint)
    {
        // All four neighbours of every pixel clear: nothing shows.
        var pairs = new Vector<ulong>(upper, at) | new Vector<ulong>(upper, at + Lanes / 2)
            | new Vector<ulong>(lower, at) | new Vector<ulong>(lower, at + Lanes / 2);
        if (pairs == Vector<ulong>.Zero)
            return;

        var x = Vector.AsVectorUInt16(new Vector<int>(across, at));
        var y = Vector.AsVectorUInt16(new Vector<int>(down, at));
        var color = Channels.MixBy(MixPairs(upper, at, x), MixPairs(lower, at, x), y) * tint;
        color.Over(Channels.Split(new Vector<uint>(pixels))).Join().CopyTo(pixels);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Channels MixPairs(ulong[] pairs, int at, Vector<ushort> weight)
    {
        var first = new Vector<ulong>(pairs, at);
        var second = new Vector<ulong>(pairs, at + Lanes / 2);
        return Channels.MixBy(Channels.Split(Vector.Narrow(first, second)), Channels.Split(Vector.Narrow(first >> 32, second >> 32)), weight);
    }

    /// <summary>
    /// As <see cref="DrawAnyhow"/> draws them, to the bit, for a picture that is scaled but not turned, as a bee is while it
    /// squashes: every row of the target then has the same columns and weights across, and only one pair of raster rows. The
    /// columns are found once in a draw, and each raster row is mixed across once, for all the target rows that lie on it.
    /// </summary>
    private sealed class Upright
    {
        // Indexed by the target's column: where each pixel's left neighbours are in their raster row, and the weight across.
        private int[] columns = [];
        private int[] across = [];
        private (int From, int To) located;

        // The last two raster rows mixed across, one for each target pixel.
        private readonly Band first = new();
        private readonly Band second = new();

        private readonly ulong[] pairs = new ulong[Lanes];
        private readonly uint[] rest = new uint[Lanes];
        private Raster raster = null!;
        private Channels factors;
        private bool tinted;
        private long start;
        private int step;

        public void Begin(Raster raster, Channels factors, int width)
        {
            (this.raster, this.factors, tinted, located) = (raster, factors, factors.IsTint, (0, 0));
            (first.Line, second.Line) = (-1, -1);

            // Room for the vectors that reach past the last column.
            int size = width + 4 * Lanes;
            if (columns.Length < size)
                (columns, across, first.Pixels, second.Pixels) = (new int[size], new int[size], new uint[size], new uint[size]);
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Draw(in Row row, int left, int right)
        {
            if (left >= right)
                return;

            if (row.X != start || row.StepX != step)
            {
                (start, step, located) = (row.X, row.StepX, (0, 0));
                (first.Line, second.Line) = (-1, -1);
            }

            // Kept just short of the last row, so that the one below exists.
            int place = Math.Clamp((int)row.Y, 0, (raster.Height - 1) * One - 1);
            int line = place >> Point;

            // Only the pixels with a neighbour on the ink of the two raster rows can show; the others leave the target as it is.
            (left, right) = OnInk(raster.Ink.InTwoRows(line), left, right);
            if (left >= right)
                return;

            var (above, below) = first.Line == line || (second.Line != line && second.Line == line + 1) ? (first, second) : (second, first);
            Mix(above, line, left, right, row.Source);
            Mix(below, line + 1, left, right, row.Source);

            var down = Channels.Prepare(Vector.AsVectorUInt16(Weight(new Vector<int>(place))));
            ref uint target = ref MemoryMarshal.GetReference(row.Pixels);
            int x = left;
            for (; x + Lanes <= right; x += Lanes)
                Blend(ref Unsafe.Add(ref target, x), above, below, x, down);

            // By way of a copy, since the last vector would reach past the row's end.
            if (x < right)
            {
                var tail = row.Pixels[x..right];
                tail.CopyTo(rest);
                Blend(ref rest[0], above, below, x, down);
                rest.AsSpan(0, tail.Length).CopyTo(tail);
            }
        }

        /// <summary>
        /// Of the target's columns from <paramref name="left"/> to <paramref name="right"/>, those whose neighbours across may lie
        /// on the ink, with a pixel to spare on either side; the others mix clear pixels alone.
        /// </summary>
        /// <param name="ink">Columns of the raster, as <see cref="Ink.InTwoRows"/> gives them.</param>
        private (int Left, int Right) OnInk((int From, int To) ink, int left, int right)
        {
            if (ink.From >= ink.To)
                return (left, left);

            // The places whose left neighbour lies from one column before the ink to its last. A place kept off the raster's edge
            // takes the first column or the last but one, and so all places beyond the ink's first or last count where it reaches them.
            double least = ink.From <= 1 ? double.NegativeInfinity : (double)(ink.From - 1) * One;
            double most = ink.To >= raster.Width - 1 ? double.PositiveInfinity : (double)ink.To * One;
            var (first, last) = ((least - start) / step, (most - start) / step);
            if (step == 0 || double.IsNaN(first) || double.IsNaN(last))
                return (left, right);

            double from = Math.Floor(Math.Min(first, last)) - 1;
            double to = Math.Ceiling(Math.Max(first, last)) + 1;
            return ((int)Math.Clamp(from, left, right), (int)Math.Clamp(to, left, right));
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private void Blend(ref uint at, Band above, Band below, int x, Vector<ushort> down)
        {
            var upper = Vector.LoadUnsafe(ref above.Pixels[0], (nuint)x);
            var lower = Vector.LoadUnsafe(ref below.Pixels[0], (nuint)x);
            if ((upper | lower) == Vector<uint>.Zero)
                return;

            Lay<Straight>(ref at, Channels.MixBy(Channels.Split(upper), Channels.Split(lower), down), upper & lower, factors, tinted);
        }

        /// <summary>Has the band hold raster row <paramref name="line"/> mixed across, at least from one column to another.</summary>
        private void Mix(Band band, int line, int from, int to, ReadOnlySpan<uint> source)
        {
            if (band.Line != line)
                (band.Line, band.Made) = (line, (0, 0));
            Cover(ref band.Made, from, to, band, source);
        }

        /// <summary>
        /// Widens what is made, of the columns or of a band, to reach from one column to another at least. A vector that reaches
        /// into what was made gives it again as it was.
        /// </summary>
        private void Cover(ref (int From, int To) made, int from, int to, Band? band, ReadOnlySpan<uint> source)
        {
            if (made.From >= made.To || to < made.From || from > made.To)
            {
                made = (from, Make(band, from, to, source));
                return;
            }

            if (from < made.From)
            {
                Make(band, from, made.From, source);
                made.From = from;
            }

            if (to > made.To)
                made.To = Make(band, made.To, to, source);
        }

        /// <returns>Where the last vector ends.</returns>
        private int Make(Band? band, int from, int to, ReadOnlySpan<uint> source) =>
            band == null ? Locate(from, to) : MixAcross(band, from, to, source);

        /// <summary>Mixes the band's raster row across, a vector at a time from a column, to one at least as far as another.</summary>
        /// <returns>Where the last vector ends.</returns>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private int MixAcross(Band band, int from, int to, ReadOnlySpan<uint> source)
        {
            int end = from + (to - from + Lanes - 1) / Lanes * Lanes;
            Cover(ref located, from, end, null, source);
            int start = band.Line * raster.Width;
            ref uint line = ref Unsafe.AsRef(in source[start]);
            ref int column = ref columns[0];

            // Of a vector whose columns lie within two vectors' length, all are picked from two vectors loaded from the row, and
            // those to their right from two loaded a column on; but not where they would reach past the raster's last pixel.
            int lastPicked = CanPick && Math.Abs(step) <= 2 * One ? source.Length - start - (2 * Lanes + 1) : -1;
            for (int x = from; x < end; x += Lanes)
            {
                var columnsOf = Vector.LoadUnsafe(ref column, (nuint)x);
                int first = Math.Min(Unsafe.Add(ref column, x), Unsafe.Add(ref column, x + Lanes - 1));
                Vector<uint> near, far;
                if (first <= lastPicked)
                {
                    var index = Vector.AsVectorUInt32(columnsOf - new Vector<int>(first)).AsVector256();
                    ref uint at = ref Unsafe.Add(ref line, first);
                    near = Pick(ref at, index);
                    far = Pick(ref Unsafe.Add(ref at, 1), index);
                }
                else
                {
                    // Unchecked for speed: the columns are kept short of the raster's last.
                    ref ulong pair = ref pairs[0];
                    for (int i = 0; i < Lanes; i++)
                        Unsafe.Add(ref pair, i) = Unsafe.ReadUnaligned<ulong>(ref Unsafe.As<uint, byte>(ref Unsafe.Add(ref line, columnsOf[i])));
                    var (low, high) = (Vector.LoadUnsafe(ref pair), Vector.LoadUnsafe(ref pair, (nuint)(Lanes / 2)));
                    (near, far) = (Vector.Narrow(low, high), Vector.Narrow(low >> 32, high >> 32));
                }

                var weight = Vector.AsVectorUInt16(Vector.LoadUnsafe(ref across[0], (nuint)x));
                Channels.MixBy(Channels.Split(near), Channels.Split(far), weight).Join().StoreUnsafe(ref band.Pixels[0], (nuint)x);
            }

            return end;
        }

        private static bool CanPick => Vector<uint>.Count == Vector256<uint>.Count && Avx2.IsSupported;

        /// <summary>The pixels at these places among the two vectors' worth from <paramref name="at"/> on.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static Vector<uint> Pick(ref uint at, Vector256<uint> index)
        {
            var low = Avx2.PermuteVar8x32(Vector256.LoadUnsafe(ref at), index);
            var high = Avx2.PermuteVar8x32(Vector256.LoadUnsafe(ref at, (nuint)Lanes), index);
            return Avx2.BlendVariable(low, high, Vector256.GreaterThan(index, Vector256.Create((uint)Lanes - 1))).AsVector();
        }

        /// <summary>Finds the columns and weights across, as <see cref="Resampler.Locate"/> does, from one column to another at least.</summary>
        /// <returns>Where the last vector ends.</returns>
        private int Locate(int from, int to)
        {
            var place = Vector.CreateSequence((int)(start + (long)from * step), step);
            var last = new Vector<int>((raster.Width - 1) * One - 1);
            int x = from;
            for (; x < to; x += Lanes)
            {
                var column = Vector.ClampNative(place, Vector<int>.Zero, last);
                (column >> Point).StoreUnsafe(ref columns[0], (nuint)x);
                Vector.AsVectorInt32(Channels.Prepare(Vector.AsVectorUInt16(Weight(column)))).StoreUnsafe(ref across[0], (nuint)x);
                place += new Vector<int>(step * Lanes);
            }

            return x;
        }

        /// <summary>A raster row mixed across, for each column of the target from one to another.</summary>
        private sealed class Band
        {
            public int Line = -1;
            public (int From, int To) Made;
            public uint[] Pixels = [];
        }
    }
}
