namespace Pellowdrift.Platform;

/// <summary>All randomness of one run, repeatable from its seed.</summary>
public sealed class RandomSource(int seed)
{
    private readonly Random random = new(seed);

    /// <summary>From <paramref name="min"/> up to but not including <paramref name="max"/>; an empty range gives its start.</summary>
    public int Range(int min, int max) => max > min ? random.Next(min, max) : min;

    public float Range(float min, float max) => (float)(min + (max - (double)min) * random.NextDouble());

    /// <summary>A chance of one in <paramref name="n"/>; certain when that is 1 or less.</summary>
    public bool OneIn(int n) => Range(0, n) == 0;

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
