using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pellowdrift.Platform;

/// <summary>
/// A picture that glides at its own size keeps to quarters of a pixel, and so falls on the pixels in one of sixteen ways. Each way
/// is resampled once, untinted, the first time that the picture is drawn so, and from then on copied and tinted as it is laid,
/// which costs a fraction of resampling it: a wandering bee passes through the same ways again and again. Mirrored, a picture reads
/// the copies of its upright ways backwards. The copies hold the pixels that the resampler would lay, so that what is drawn is the
/// same to the bit.
/// </summary>
internal sealed class GlideCopies(Resampler resampler) : IDisposable
{
    /// <summary>
    /// Draws, a few seconds of frames, after which the copies of a picture that has not glided since may make room for others. A
    /// bee that hovers on one quarter is not drawn at all meanwhile.
    /// </summary>
    private const int Unused = 240;

    /// <summary>Draws, some seconds of frames, after which the copies of a picture that has not glided since are let go.</summary>
    private const int Forgotten = 900;

    private readonly Dictionary<Raster, Set> sets = new(ReferenceEqualityComparer.Instance);
    private readonly List<Raster> gone = [];
    private uint[] room = [];

    // The last tint and its weights: most pictures are drawn untinted, one after another.
    private SKColor tinted = SKColors.White;
    private Channels factors = Channels.Of(SKColors.White);
    private long bytes;
    private long draws;

    /// <summary>What the copies hold, in bytes.</summary>
    public long Bytes => bytes;

    /// <summary>
    /// Draws a raster at its own size, upright or mirrored, on quarters of a pixel, by way of its copy for that place; false,
    /// having drawn nothing, where a copy would be no cheaper or the budget is spent.
    /// </summary>
    /// <param name="toTarget">From the raster's pixels to the target's: a move, mirrored or not, by quarters of a pixel.</param>
    /// <param name="budget">How many bytes the copies of all pictures may take.</param>
    public bool TryDraw(Raster raster, Matrix3x2 toTarget, SKColor tint, SKPixmap target, SKRectI clip, long budget)
    {
        float sign = toTarget.M11;
        if (toTarget is not { M12: 0, M21: 0, M22: 1 } || Math.Abs(sign) != 1 || tint.Alpha == 0)
            return false;

        bool mirrored = sign < 0;
        if (mirrored && !Resampler.CanReverse)
            return false;

        var corner = new Vector2(mirrored ? toTarget.M31 - raster.Width : toTarget.M31, toTarget.M32);
        var whole = new Vector2(MathF.Floor(corner.X), MathF.Floor(corner.Y));
        var quarters = (corner - whole) * 4;
        if (quarters != Vector2.Round(quarters))
            return false;

        // Mirrored, each pixel is mixed from the same two columns, by the same weight, as in the upright way that lies as far short
        // of a whole pixel as this one lies past it.
        int across = (int)quarters.X;
        int way = (mirrored ? (4 - across) % 4 : across) + 4 * (int)quarters.Y;

        // On whole pixels, the resampler copies already.
        if (way == 0)
            return false;

        var set = CollectionsMarshal.GetValueRefOrAddDefault(sets, raster, out _) ??= new Set();
        set.LastUsed = draws;
        ref var copy = ref set.Ways[way];
        if (copy == null)
        {
            // What a copy holds is known once it is made; no more is made once the budget is spent and nothing can make room.
            if (bytes >= budget && !MakeRoom(budget, set))
                return false;

            var upright = Matrix3x2.CreateTranslation(new Vector2(way % 4, way / 4) / 4);
            copy = Copy.Make(resampler, raster, upright, ref room);
            bytes += copy.Bytes;
        }

        if (tint != tinted)
            (tinted, factors) = (tint, Channels.Of(tint));
        if (mirrored)
            copy.DrawMirrored(target, (int)whole.X + raster.Width - (across == 0 ? 1 : 0), (int)whole.Y, factors, clip);
        else
            copy.Draw(target, (int)whole.X, (int)whole.Y, factors, clip);
        return true;
    }

    public void Dispose()
    {
        foreach (var set in sets.Values)
            set.Dispose();
        sets.Clear();
        bytes = 0;
    }

    /// <summary>Lets go of the copies of pictures that have gone, or have long not glided, as those of another location.</summary>
    public void EndDraw()
    {
        draws++;
        if (draws % 60 != 0)
            return;

        foreach (var (raster, set) in sets)
        {
            if (raster.IsDisposed || draws - set.LastUsed > Forgotten)
                gone.Add(raster);
        }

        foreach (var raster in gone)
            LetGo(raster);
        gone.Clear();
    }

    /// <summary>Lets go of the copies of pictures that have not glided for longest, as long as they have not for a while.</summary>
    /// <param name="asking">The picture that wants room, whose own copies stay.</param>
    private bool MakeRoom(long budget, Set asking)
    {
        while (bytes >= budget)
        {
            Raster? oldest = null;
            foreach (var (raster, set) in sets)
            {
                if (set != asking && draws - set.LastUsed > Unused && (oldest == null || set.LastUsed < sets[oldest].LastUsed))
                    oldest = raster;
            }

            if (oldest == null)
                return false;

            LetGo(oldest);
        }

        return true;
    }

    private void LetGo(Raster raster)
    {
        var set = sets[raster];
        bytes -= set.Bytes;
        set.Dispose();
        sets.Remove(raster);
    }

    /// <summary>The copies of one picture, by the quarters of a pixel that it lies past whole ones, across and four times down.</summary>
    private sealed class Set : IDisposable
    {
        public readonly Copy?[] Ways = new Copy?[16];
        public long LastUsed;

        public long Bytes => Ways.Sum(copy => copy?.Bytes ?? 0);

        public void Dispose()
        {
            foreach (var copy in Ways)
                copy?.Dispose();
        }
    }

    /// <summary>
    /// A raster resampled once onto clear pixels, as it falls at one place. Of each row only what lies from its first pixel that
    /// is not clear to its last is kept, and the longest run of opaque pixels in it is known, so that untinted and upright it is
    /// copied as it stands: most of a bee's body.
    /// </summary>
    private sealed class Copy : IDisposable
    {
        /// <summary>Numbers kept for each row, in <see cref="rows"/>.</summary>
        private const int PerRow = 5;

        /// <summary>
        /// The kept pixels, one row after another, held outside the managed heap as a raster's are, so that the collector neither
        /// counts nor moves them.
        /// </summary>
        private readonly SKBitmap? pixels;

        /// <summary>Where the kept pixels are, for as long as the copy lives.</summary>
        private readonly nint address;

        // For each row: where the kept part begins in the row, where it ends, where it lies among the pixels, and where its longest
        // run of opaque pixels begins and ends in the row, the same if it has none.
        private readonly int[] rows;

        private Copy(SKBitmap? pixels, int[] rows) => (this.pixels, address, this.rows) = (pixels, pixels?.GetPixels() ?? 0, rows);

        public long Bytes => sizeof(uint) * ((pixels?.Width ?? 0) + rows.LongLength);

        public void Dispose() => pixels?.Dispose();

        /// <param name="toCopy">From the raster's pixels to the copy's, whose first lies on whole pixels at the raster's corner.</param>
        /// <param name="room">Room for a whole raster and a row and a column more, the same for every copy.</param>
        public static Copy Make(Resampler resampler, Raster raster, Matrix3x2 toCopy, ref uint[] room)
        {
            var (width, height) = (raster.Width + 1, raster.Height + 1);
            if (room.Length < width * height)
                room = new uint[width * height];

            var drawn = room.AsSpan(0, width * height);
            drawn.Clear();
            var info = new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
            var pinned = GCHandle.Alloc(room, GCHandleType.Pinned);
            try
            {
                using var target = new SKPixmap(info, pinned.AddrOfPinnedObject(), width * sizeof(uint));
                resampler.Draw(raster, toCopy, SKColors.White, target, new SKRectI(0, 0, width, height));
            }
            finally
            {
                pinned.Free();
            }

            var rows = new int[PerRow * height];
            int kept = 0;
            for (int y = 0; y < height; y++)
            {
                var row = drawn.Slice(y * width, width);
                if (row.IndexOfAnyExcept(0u) is >= 0 and var from)
                {
                    int to = row.LastIndexOfAnyExcept(0u) + 1;
                    (rows[PerRow * y], rows[PerRow * y + 1], rows[PerRow * y + 2]) = (from, to, kept);
                    (rows[PerRow * y + 3], rows[PerRow * y + 4]) = LongestOpaque(row[..to], from);
                    kept += to - from;
                }
            }

            if (kept == 0)
                return new Copy(null, rows);

            var pixels = new SKBitmap(new SKImageInfo(kept, 1, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
            var all = MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan());
            for (int y = 0; y < height; y++)
                drawn.Slice(y * width + rows[PerRow * y], rows[PerRow * y + 1] - rows[PerRow * y]).CopyTo(all[rows[PerRow * y + 2]..]);
            return new Copy(pixels, rows);
        }

        /// <summary>Lays the copy's pixels with their first at (x, y) of the target, within the clip, as the resampler lays them.</summary>
        public void Draw(SKPixmap target, int x, int y, Channels factors, SKRectI clip) => Draw<Upright>(target, x, y, factors, clip);

        /// <summary>Lays the copy's pixels from right to left, with their first at (x, y) of the target.</summary>
        public void DrawMirrored(SKPixmap target, int x, int y, Channels factors, SKRectI clip) => Draw<Mirrored>(target, x, y, factors, clip);

        /// <summary>The first of the pixels that lie at an address outside the managed heap.</summary>
        private static ref uint At(nint address) => ref Unsafe.AddByteOffset(ref Unsafe.NullRef<uint>(), address);

        /// <summary>The longest run of opaque pixels in a row, from a column on; empty where there is none.</summary>
        private static (int From, int To) LongestOpaque(ReadOnlySpan<uint> row, int from)
        {
            var longest = (From: from, To: from);
            while (from < row.Length)
            {
                int start = row[from..].IndexOfAnyInRange<uint>(0xFF000000, uint.MaxValue);
                if (start < 0)
                    break;

                start += from;
                int end = row[start..].IndexOfAnyInRange<uint>(0u, 0xFEFFFFFF);
                end = end < 0 ? row.Length : start + end;
                if (end - start > longest.To - longest.From)
                    longest = (start, end);
                from = end;
            }

            return longest;
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private void Draw<TOrder>(SKPixmap target, int x, int y, Channels factors, SKRectI clip)
            where TOrder : struct, IOrder
        {
            if (pixels == null)
                return;

            int stride = target.RowBytes / sizeof(uint);
            int lanes = Vector<uint>.Count;
            int top = Math.Max(clip.Top, y);
            int bottom = Math.Min(Math.Min(clip.Bottom, y + rows.Length / PerRow), target.Height);
            bool tinted = factors.IsTint;

            // Unchecked for speed: every row is kept within the clip, which lies within the target, and within what the copy keeps.
            ref uint first = ref At(address);
            ref uint start = ref At(target.GetPixels());

            ref int line = ref MemoryMarshal.GetArrayDataReference(rows);
            for (int row = top; row < bottom; row++)
            {
                // The target's columns of the kept part, within the clip, and the copy's pixels of the row.
                ref int kept = ref Unsafe.Add(ref line, PerRow * (row - y));
                var (left, right) = TOrder.Columns(x, kept, Unsafe.Add(ref kept, 1));
                left = Math.Max(left, clip.Left);
                right = Math.Min(right, clip.Right);
                if (left >= right)
                    continue;

                var laid = new Run<TOrder>(ref Unsafe.Add(ref first, Unsafe.Add(ref kept, 2)), ref Unsafe.Add(ref start, row * stride), x, ref kept);

                // Untinted and upright, the opaque run goes as it stands, and what lies on either side of it is laid a vector at a
                // time, which may reach into the run but no further: laid over itself, an opaque pixel stays as it is. Mirrored, the
                // whole row is laid as the copy is read, forwards: read backwards, or its run reversed, it takes longer.
                var (opaqueLeft, opaqueRight) = TOrder.Columns(x, Unsafe.Add(ref kept, 3), Unsafe.Add(ref kept, 4));
                opaqueLeft = Math.Clamp(opaqueLeft, left, right);
                opaqueRight = Math.Clamp(opaqueRight, opaqueLeft, right);
                bool aside = (left == opaqueLeft || left + lanes <= opaqueRight) && (right == opaqueRight || right - lanes >= opaqueLeft);
                if (tinted || TOrder.IsMirrored || opaqueLeft == opaqueRight || !aside)
                {
                    laid.Lay(left, right - left, factors, tinted);
                    continue;
                }

                if (left < opaqueLeft)
                    laid.Lay(left, Math.Max(opaqueLeft - left, lanes), factors, tinted);
                laid.Copy(opaqueLeft, opaqueRight - opaqueLeft);
                if (opaqueRight < right)
                {
                    int from = Math.Min(opaqueRight, right - lanes);
                    laid.Lay(from, right - from, factors, tinted);
                }
            }
        }
    }

    /// <summary>A row of a copy, and the row of the target that it goes on.</summary>
    private readonly ref struct Run<TOrder>(ref uint source, ref uint target, int x, ref int kept)
        where TOrder : struct, IOrder
    {
        private readonly ref uint source = ref source;
        private readonly ref uint target = ref target;
        private readonly int x = x;
        private readonly ref int kept = ref kept;

        private static int Lanes => Vector<uint>.Count;

        /// <summary>The copy's pixels that go on the target's from a column on.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private ref uint From(int column, int count) => ref Unsafe.Add(ref source, TOrder.Start(x, column, column + count, kept));

        /// <summary>Lays the pixels that go on the target's from a column on, as the resampler would lay them.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Lay(int column, int count, Channels factors, bool tinted)
        {
            ref uint laid = ref From(column, count);
            ref uint at = ref Unsafe.Add(ref target, column);
            if (count < Lanes)
            {
                LayShort(ref laid, ref at, count, factors, tinted);
                return;
            }

            // A vector at a time, forwards through the copy's pixels.
            int i = 0;
            for (; i + Lanes <= count; i += Lanes)
            {
                int on = TOrder.IsMirrored ? count - Lanes - i : i;
                Resampler.Lay(ref Unsafe.Add(ref at, on), TOrder.Load(ref laid, on, count), factors, tinted);
            }

            // The last few, with a vector that ends where the run does, over pixels laid already that it leaves as they are.
            if (i < count)
            {
                int end = TOrder.IsMirrored ? 0 : count - Lanes;
                var (from, to) = TOrder.IsMirrored ? (0, count - i) : (i, count);
                var columns = Vector.CreateSequence(end, 1);
                var fresh = Vector.GreaterThanOrEqual(columns, new Vector<int>(from)) & Vector.LessThan(columns, new Vector<int>(to));
                var rest = Vector.ConditionalSelect(Vector.AsVectorUInt32(fresh), TOrder.Load(ref laid, end, count), Vector<uint>.Zero);
                Resampler.Lay(ref Unsafe.Add(ref at, end), rest, factors, tinted);
            }
        }

        /// <summary>Pixels fewer than a vector holds, as at the tip of a wing.</summary>
        [MethodImpl(MethodImplOptions.NoInlining)]
        private static void LayShort(ref uint laid, ref uint at, int count, Channels factors, bool tinted)
        {
            Span<uint> turned = stackalloc uint[Lanes];
            MemoryMarshal.CreateReadOnlySpan(ref laid, count).CopyTo(turned);
            TOrder.Turn(turned[..count]);
            Resampler.LayShort(MemoryMarshal.CreateSpan(ref at, count), turned[..count], factors, tinted);
        }

        /// <summary>Puts opaque pixels, upright, on the target's from a column on, in place of what is there.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Copy(int column, int count) =>
            MemoryMarshal.CreateReadOnlySpan(ref From(column, count), count).CopyTo(MemoryMarshal.CreateSpan(ref Unsafe.Add(ref target, column), count));
    }

    /// <summary>How the copy's pixels of a row follow one another on the target's.</summary>
    private interface IOrder
    {
        /// <summary>Whether the copy's pixels go from right to left on the target's.</summary>
        static abstract bool IsMirrored { get; }

        /// <summary>The target's columns from the first to the one after the last, of the copy's columns from one to another.</summary>
        static abstract (int First, int Last) Columns(int x, int from, int to);

        /// <summary>Where, from the first that is kept, lies the pixel of the copy's row that goes first onto the target's columns.</summary>
        static abstract int Start(int x, int first, int last, int kept);

        /// <summary>The vector of pixels for the target's from pixel <paramref name="i"/> on, of the <paramref name="count"/>.</summary>
        static abstract Vector<uint> Load(ref uint laid, int i, int count);

        static abstract void Turn(Span<uint> pixels);
    }

    private readonly struct Upright : IOrder
    {
        public static bool IsMirrored => false;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static (int First, int Last) Columns(int x, int from, int to) => (x + from, x + to);

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static int Start(int x, int first, int last, int kept) => first - x - kept;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Vector<uint> Load(ref uint laid, int i, int count) => Vector.LoadUnsafe(ref laid, (nuint)i);

        public static void Turn(Span<uint> pixels)
        {
        }
    }

    /// <summary>The copy's column <c>j</c> on the target's <c>x - j</c>.</summary>
    private readonly struct Mirrored : IOrder
    {
        public static bool IsMirrored => true;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static (int First, int Last) Columns(int x, int from, int to) => (x - to + 1, x - from + 1);

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static int Start(int x, int first, int last, int kept) => x - (last - 1) - kept;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Vector<uint> Load(ref uint laid, int i, int count) =>
            Resampler.Reversed(Vector.LoadUnsafe(ref laid, (nuint)(count - i - Vector<uint>.Count)));

        public static void Turn(Span<uint> pixels) => pixels.Reverse();
    }
}
