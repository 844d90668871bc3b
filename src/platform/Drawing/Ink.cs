namespace Pellowdrift.Platform;

/// <summary>
/// An octagon around the places at which a filtered raster is not clear: their least and greatest x, y, x + y and x - y.
/// The corners of a disc of rays, or all but the hand of a clock, need no drawing.
/// </summary>
/// <param name="Rows">For each row, the first pixel that is not clear and the one after the last; both 0 for a clear row.</param>
internal readonly record struct Ink(Vector4 Least, Vector4 Greatest, int[] Rows)
{
    public static Ink Of(ReadOnlySpan<uint> pixels, int width, int height)
    {
        var (least, greatest) = (new Vector4(float.MaxValue), new Vector4(float.MinValue));
        var rows = new int[2 * height];
        for (int y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * width, width);
            if (row.IndexOfAnyExcept(0u) is not (>= 0 and var left))
                continue;

            int right = row.LastIndexOfAnyExcept(0u);
            (rows[2 * y], rows[2 * y + 1]) = (left, right + 1);
            var first = Measure(new Vector2(left + 0.5f, y + 0.5f));
            var last = Measure(new Vector2(right + 0.5f, y + 0.5f));
            (least, greatest) = (Vector4.Min(least, first), Vector4.Max(greatest, last));
        }

        // The filter spreads a pixel as far as its neighbours' middles, but not past the raster's edge.
        var spread = new Vector4(1, 1, 2, 2);
        return least.X > greatest.X ? new Ink(default, default, rows) : new Ink(
            Vector4.Max(least - spread, new Vector4(0, 0, 0, -height)),
            Vector4.Min(greatest + spread, new Vector4(width, height, width + height, width)),
            rows);
    }

    /// <summary>The columns that are not clear in a row or the one below it, from the first to the one after the last.</summary>
    public (int From, int To) InTwoRows(int row)
    {
        var (from, to) = (Math.Min(Rows[2 * row], Rows[2 * row + 2]), Math.Max(Rows[2 * row + 1], Rows[2 * row + 3]));

        // A clear row has nothing to add to the other.
        if (Rows[2 * row + 1] == 0)
            (from, to) = (Rows[2 * row + 2], Rows[2 * row + 3]);
        else if (Rows[2 * row + 3] == 0)
            (from, to) = (Rows[2 * row], Rows[2 * row + 1]);
        return (from, to);
    }

    /// <summary>The whole numbers n, up to but without <c>To</c>, for which <c>origin + n * step</c> lies inside.</summary>
    public (int From, int To) Crossing(Vector2 origin, Vector2 step)
    {
        // Along a side, the line crosses it so far away that it lies either wholly inside or wholly outside.
        var slope = Measure(step);
        slope = Vector4.ConditionalSelect(Vector4.Equals(slope, Vector4.Zero), new Vector4(1e-9f), slope);
        var (a, b) = ((Least - Measure(origin)) / slope, (Greatest - Measure(origin)) / slope);
        var (enters, leaves) = (Vector4.MinNative(a, b), Vector4.MaxNative(a, b));
        float from = Math.Max(Math.Max(enters.X, enters.Y), Math.Max(enters.Z, enters.W));
        float to = Math.Min(Math.Min(leaves.X, leaves.Y), Math.Min(leaves.Z, leaves.W));
        return ((int)MathF.Floor(from + 1), (int)MathF.Floor(to + 1));
    }

    private static Vector4 Measure(Vector2 point) => new(point, point.X + point.Y, point.X - point.Y);
}
