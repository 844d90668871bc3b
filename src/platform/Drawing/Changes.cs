using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pellowdrift.Platform;

/// <summary>
/// Compares what a frame draws with what the last one drew, and finds the rectangles of the window whose pixels may differ: those
/// of whatever has appeared, gone, or changed its look or its place among the others, unless something opaque lies on them in
/// both frames.
/// </summary>
internal sealed class Changes
{
    /// <summary>Above this share of the window, one rectangle around it all costs less than many pieces.</summary>
    private const float WholeShare = 0.45f;

    /// <summary>Each rectangle costs a pass over all that is drawn, and a few more pixels cost less than many passes.</summary>
    private const int MostRectangles = 40;

    /// <summary>
    /// Painting a rectangle costs a pass over all that is drawn, and a call for each picture in it: about as much as this many
    /// more pixels.
    /// </summary>
    private const long RectangleCost = 3000;

    private readonly List<SKRectI> found = [];
    private readonly List<int> lisTails = [];
    private int[] kinds = [];
    private int[] firsts = [];
    private int[] nexts = [];
    private int[] matches = [];
    private int[] befores = [];
    private bool[] keptOnes = [];
    private bool[] staying = [];
    private Frame last = new();
    private Frame now = new();
    private SKRectI lastWindow;
    private bool forgotten = true;

    /// <summary>What the last comparison found, in window pixels; empty when the frame is the same as the one before.</summary>
    public ReadOnlySpan<SKRectI> Found => CollectionsMarshal.AsSpan(found);

    /// <summary>The whole window has to be drawn next, since what it shows is no longer known.</summary>
    public void Forget() => forgotten = true;

    public void Begin() => now.Clear();

    /// <param name="bounds">All the pixels that it may touch.</param>
    /// <param name="cover">The pixels that it leaves wholly its own, or empty.</param>
    public void Add(in Look look, SKRect bounds, SKRect cover) => now.Add(look, look.GetHashCode(), bounds, cover);

    /// <param name="hash">The look's own hash, worked out once for a look that stays.</param>
    public void Add(in Look look, int hash, SKRect bounds, SKRect cover) => now.Add(look, hash, bounds, cover);

    /// <returns>Whether the whole window is to be drawn.</returns>
    public bool Compare(SKRectI window)
    {
        now.Looks.Settle();
        found.Clear();
        bool whole = forgotten || window != lastWindow || !TryFind(window);
        if (whole)
        {
            found.Clear();
            found.Add(window);
        }

        (last, now, lastWindow, forgotten) = (now, last, window, false);
        return whole;
    }

    /// <returns>False when so much has changed that the whole window is better drawn.</returns>
    private bool TryFind(SKRectI window)
    {
        var lastLooks = last.Looks.Span;
        var nowLooks = now.Looks.Span;
        var next = Room(ref nexts, lastLooks.Length);
        var match = Room(ref matches, nowLooks.Length);
        var kept = Room(ref keptOnes, lastLooks.Length);

        // Equal looks are paired in their order: for each kind, the first of the last frame's looks not yet paired.
        var lastHashes = CollectionsMarshal.AsSpan(last.Hashes);
        var nowHashes = CollectionsMarshal.AsSpan(now.Hashes);
        var kind = Room(ref kinds, Math.Max(16, (int)BitOperations.RoundUpToPowerOf2((uint)lastLooks.Length * 2)));
        var first = Room(ref firsts, kind.Length);
        kind.Fill(-1);
        for (int i = lastLooks.Length - 1; i >= 0; i--)
        {
            int slot = SlotOf(kind, lastLooks, lastHashes, lastLooks[i], lastHashes[i]);
            if (kind[slot] < 0)
                (kind[slot], next[i]) = (i, -1);
            else
                next[i] = first[slot];
            first[slot] = i;
        }

        for (int i = 0; i < nowLooks.Length; i++)
        {
            int slot = SlotOf(kind, lastLooks, lastHashes, nowLooks[i], nowHashes[i]);
            int earlier = kind[slot] < 0 ? -1 : first[slot];
            match[i] = earlier;
            if (earlier >= 0)
                first[slot] = next[earlier];
        }

        // Of the pairs, the most that keep their order stay; the others have moved in front of or behind something, and what they
        // hid in the last frame may show now, or the other way round, so they count as gone and come again.
        KeepLongestInOrder(match);
        kept.Clear();
        foreach (int earlier in match)
        {
            if (earlier >= 0)
                kept[earlier] = true;
        }

        var area = (long)window.Width * window.Height;
        long changed = 0;
        for (int i = 0; i < nowLooks.Length; i++)
        {
            if (match[i] < 0)
                changed += Add(Uncovered(now, i, now.Bounds[i], kept: []), window);
        }

        for (int i = 0; i < lastLooks.Length; i++)
        {
            if (!kept[i])
                changed += Add(Uncovered(last, i, last.Bounds[i], kept), window);
        }

        // Rectangles that overlap are counted twice here, and once they have been joined.
        return changed <= 2 * area && Join(area);
    }

    /// <summary>
    /// Where this look's kind is, or would go, in a table of the kinds of the last frame's looks: a slot holds one look of its kind,
    /// or -1 while free. Looks are of one kind when they are equal and so are their hashes, which are worked out once for each.
    /// </summary>
    private static int SlotOf(ReadOnlySpan<int> kind, ReadOnlySpan<Look> looks, ReadOnlySpan<int> hashes, in Look look, int hash)
    {
        int mask = kind.Length - 1;
        for (int slot = hash & mask; ; slot = (slot + 1) & mask)
        {
            int known = kind[slot];
            if (known < 0 || (hashes[known] == hash && looks[known].Equals(look)))
                return slot;
        }
    }

    /// <summary>Leaves in place the matches of the longest run that keeps its order, and takes the others away.</summary>
    private void KeepLongestInOrder(Span<int> match)
    {
        // Patience sorting: for each length, the index of the match that ends the best run of that length.
        lisTails.Clear();
        var before = Room(ref befores, match.Length);
        for (int i = 0; i < match.Length; i++)
        {
            if (match[i] < 0)
                continue;

            var (low, high) = (0, lisTails.Count);
            while (low < high)
            {
                int middle = (low + high) / 2;
                if (match[lisTails[middle]] < match[i])
                    low = middle + 1;
                else
                    high = middle;
            }

            before[i] = low > 0 ? lisTails[low - 1] : -1;
            if (low == lisTails.Count)
                lisTails.Add(i);
            else
                lisTails[low] = i;
        }

        var stays = Room(ref staying, match.Length);
        stays.Clear();
        for (int i = lisTails.Count > 0 ? lisTails[^1] : -1; i >= 0; i = before[i])
            stays[i] = true;

        for (int i = 0; i < match.Length; i++)
        {
            if (!stays[i])
                match[i] = -1;
        }
    }

    private static Span<T> Room<T>(ref T[] array, int length)
    {
        if (array.Length < length)
            array = new T[Math.Max(length, 2 * array.Length)];
        return array.AsSpan(0, length);
    }

    /// <summary>
    /// What is left of the bounds beside what opaque things drawn after it, in the same frame, hide: none of it, when one hides it
    /// all, or less, when one hides it from side to side, as a window's panel does a bee that peeks out from under it.
    /// </summary>
    /// <param name="kept">If not empty, only what is drawn in both frames counts.</param>
    private static SKRect Uncovered(Frame frame, int index, SKRect bounds, ReadOnlySpan<bool> kept)
    {
        var covers = CollectionsMarshal.AsSpan(frame.Covers);
        for (int i = covers.Length - 1; i >= 0 && covers[i].Index > index && !bounds.IsEmpty; i--)
        {
            var (cover, hidden) = covers[i];
            if (kept.IsEmpty || kept[cover])
                bounds = Beside(bounds, hidden);
        }

        return bounds;
    }

    /// <summary>The part of a rectangle that another leaves bare, where that part is itself a rectangle; else the whole of it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static SKRect Beside(SKRect bounds, SKRect cover)
    {
        if (cover.Contains(bounds))
            return SKRect.Empty;
        if (!cover.IntersectsWith(bounds))
            return bounds;

        // A pixel that the cover hides only in part stays with what is left.
        bool across = cover.Left <= bounds.Left && cover.Right >= bounds.Right;
        bool upDown = cover.Top <= bounds.Top && cover.Bottom >= bounds.Bottom;
        if (across && cover.Top <= bounds.Top)
            bounds.Top = MathF.Floor(cover.Bottom);
        else if (across && cover.Bottom >= bounds.Bottom)
            bounds.Bottom = MathF.Ceiling(cover.Top);
        else if (upDown && cover.Left <= bounds.Left)
            bounds.Left = MathF.Floor(cover.Right);
        else if (upDown && cover.Right >= bounds.Right)
            bounds.Right = MathF.Ceiling(cover.Left);
        return bounds;
    }

    private long Add(SKRect bounds, SKRectI window)
    {
        // What an opaque cover leaves of a change may be thinner than a pixel, and have no pixels at all.
        var pixels = SKRectI.Intersect(SKRectI.Ceiling(bounds), window);
        if (pixels.Width <= 0 || pixels.Height <= 0)
            return 0;

        found.Add(pixels);
        return (long)pixels.Width * pixels.Height;
    }

    /// <summary>
    /// Joins two rectangles wherever the one around both costs less to paint than the two of them, with what they share painted
    /// twice; and then the closest, until few are left.
    /// </summary>
    /// <returns>False when they come to cover too much of the window.</returns>
    private bool Join(long windowArea)
    {
        for (bool joined = true; joined;)
        {
            joined = false;
            for (int i = 0; i < found.Count; i++)
            {
                var (rect, area) = (found[i], AreaOf(found[i]));
                for (int j = found.Count - 1; j > i; j--)
                {
                    var other = found[j];
                    var both = Around(rect, other);
                    long bothArea = AreaOf(both);
                    if (bothArea >= area + AreaOf(other) + RectangleCost)
                        continue;

                    (rect, area) = (both, bothArea);
                    found.RemoveAt(j);
                    joined = true;
                }

                found[i] = rect;
            }
        }

        while (found.Count > MostRectangles)
        {
            var (best, bestI, bestJ) = (long.MaxValue, 0, 1);
            for (int i = 0; i < found.Count; i++)
            {
                for (int j = i + 1; j < found.Count; j++)
                {
                    long added = AreaOf(SKRectI.Union(found[i], found[j])) - AreaOf(found[i]) - AreaOf(found[j]);
                    if (added < best)
                        (best, bestI, bestJ) = (added, i, j);
                }
            }

            found[bestI] = SKRectI.Union(found[bestI], found[bestJ]);
            found.RemoveAt(bestJ);
        }

        long total = 0;
        foreach (var rect in found)
            total += AreaOf(rect);
        return total <= WholeShare * windowArea;
    }

    private static long AreaOf(SKRectI rect) => (long)rect.Width * rect.Height;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static SKRectI Around(SKRectI a, SKRectI b) =>
        new(Math.Min(a.Left, b.Left), Math.Min(a.Top, b.Top), Math.Max(a.Right, b.Right), Math.Max(a.Bottom, b.Bottom));

    /// <summary>What one frame drew, from the back to the front.</summary>
    private sealed class Frame
    {
        private const float LeastCover = 64 * 64;

        public FrameList<Look> Looks { get; } = new();
        public List<int> Hashes { get; } = [];
        public List<SKRect> Bounds { get; } = [];

        /// <summary>The looks that hide enough to be worth trying, from the back to the front, each with what it hides.</summary>
        public List<(int Index, SKRect Cover)> Covers { get; } = [];

        public void Clear()
        {
            Looks.Restart();
            Hashes.Clear();
            Bounds.Clear();
            Covers.Clear();
        }

        public void Add(in Look look, int hash, SKRect bounds, SKRect cover)
        {
            // A small one seldom hides anything whole.
            if (cover.Width * cover.Height >= LeastCover)
                Covers.Add((Looks.Count, cover));
            Looks.Add(look);
            Hashes.Add(hash);
            Bounds.Add(bounds);
        }
    }
}
