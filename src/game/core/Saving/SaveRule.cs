namespace Pellowdrift.Game;

/// <summary>What the value of a key has to be.</summary>
/// <param name="Mend">Gives a sound value back unchanged; for any other the nearest sound one, or none.</param>
public sealed record SaveRule(string Key, Func<StoredValue, DateTime, StoredValue> Mend)
{
    public const int LongestText = 256;

    public static SaveRule Integer(string key, long min, long max) =>
        new(key, (value, _) => value.Integer is { } number ? Math.Clamp(number, min, max) : default(StoredValue));

    /// <summary>One of some numbered choices, of which none is any nearer to a number out of range.</summary>
    public static SaveRule Choice(string key, long min, long max) =>
        new(key, (value, _) => value.Integer >= min && value.Integer <= max ? value : default);

    /// <summary>A number that play raises. One beyond its limit becomes half of that, or the next gain would be damage again.</summary>
    public static SaveRule Tally(string key, long limit) =>
        new(key, (value, _) => value.Integer is { } number ? WithRoomToGrow(number, limit) : default(StoredValue));

    /// <summary>A row of numbers, each mended as a <see cref="Tally"/> is.</summary>
    public static SaveRule Tallies(string key, int count, int limit) =>
        List(key, values => values.Take(count).Select(number => (double)WithRoomToGrow(long.CreateSaturating(number), limit)));

    public static SaveRule Boolean(string key) => Integer(key, 0, 1);

    public static SaveRule Real(string key, double max) => new(key, (value, _) =>
        (value.Real ?? value.Integer) is { } number && !double.IsNaN(number) ? Math.Clamp(number, 0, max) : default(StoredValue));

    public static SaveRule Text(string key) => new(key, (value, _) => value.Text is { Length: > 0 and <= LongestText } ? value : default);

    public static SaveRule Bytes(string key) => new(key, (value, _) => value.Blob != null ? value : default);

    /// <summary>A moment that cannot lie more than <paramref name="hoursAhead"/> in the future, give or take a day.</summary>
    public static SaveRule Moment(string key, float hoursAhead = 0) => new(key, (value, now) =>
    {
        if (!MomentText.TryParse(value.Text ?? "", out var moment))
            return default;
        return moment > now.AddHours(hoursAhead + 24) ? MomentText.Write(now.AddHours(hoursAhead)) : value;
    });

    /// <summary>Whole numbers whose places matter, each from 0 to its maximum. An unreadable one becomes 0.</summary>
    public static SaveRule Row(string key, params IReadOnlyList<int> maxima) => List(key, values =>
        values.Zip(maxima, (number, max) => double.IsNaN(number) ? 0 : Math.Clamp(Math.Truncate(number), 0, max)));

    public static SaveRule Row(string key, int count, int max) => Row(key, maxima: [.. Enumerable.Repeat(max, count)]);

    /// <summary>Up to <paramref name="most"/> records, each of so many values; an unsound record is left out.</summary>
    public static SaveRule Records(string key, int width, int most, Func<double[], bool> isSound) => List(key, values =>
        values.Chunk(width).Where(record => record.Length == width && isSound(record)).Take(most).SelectMany(record => record));

    /// <summary>Numbers that each pass <paramref name="isSound"/>, however many; an unsound one is left out and the order kept.</summary>
    public static SaveRule Members(string key, Func<double, bool> isSound) => List(key, values => values.Where(isSound));

    private static long WithRoomToGrow(long number, long limit) => number > limit ? limit / 2 : Math.Max(0, number);

    private static SaveRule List(string key, Func<double[], IEnumerable<double>> mend) => new(key, (value, _) =>
    {
        if (value.Text is not { } text)
            return default;

        double[] values = SaveList.Read(text);
        double[] mended = [.. mend(values)];
        return mended.SequenceEqual(values) && (text == "" || values.Length > 0) ? value : SaveList.Write(mended);
    });
}
