/*
 * Collects durations and sorts them anew for each percentile, so they may be added in any order.
 */
using System.Diagnostics;

namespace Pellowdrift.Tools.Bench;

/// <summary>Durations in milliseconds.</summary>
internal sealed class Samples
{
    private readonly List<double> taken = [];

    public int Count => taken.Count;
    public double Median => Percentile(50);
    public double Longest => taken.Max();

    public void Add(TimeSpan duration) => taken.Add(duration.TotalMilliseconds);

    public void Time(Action work)
    {
        long start = Stopwatch.GetTimestamp();
        work();
        Add(Stopwatch.GetElapsedTime(start));
    }

    /// <summary>
    /// Nearest rank: of 7 samples, 50 gives index ceil(3.5) - 1 = 3. With none, index -1 throws.
    /// </summary>
    public double Percentile(int percent) => taken.Order().ElementAt((int)Math.Ceiling(Count * percent / 100.0) - 1);
}
