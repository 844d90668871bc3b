using System.Runtime.InteropServices;

namespace Pellowdrift.Platform;

/// <summary>Keeps rasters within a budget of bytes by dropping those longest unused.</summary>
/// <param name="rasterise">Begins to make a raster that is not there.</param>
internal sealed class RasterCache<TKey>(Func<TKey, Task<Raster>> rasterise) : IDisposable
    where TKey : notnull, IEquatable<TKey>
{
    private readonly Dictionary<TKey, Entry> entries = [];
    private readonly List<Task<Raster>> uncounted = [];
    private long bytes;
    private long frame;

    public Task<Raster> Request(in TKey key)
    {
        object? held = null;
        return Request(key, ref held);
    }

    /// <param name="held">
    /// What the asker was given last, from this cache or another: most things are drawn as they were in the last frame, and their
    /// entry is then known without a look-up.
    /// </param>
    public Task<Raster> Request(in TKey key, ref object? held)
    {
        if (held is not Entry entry || entry.Cache != this || entry.Dropped || !entry.Key.Equals(key))
        {
            ref var found = ref CollectionsMarshal.GetValueRefOrAddDefault(entries, key, out bool known);
            if (!known)
            {
                found = new Entry(this, key, rasterise(key));
                uncounted.Add(found.Raster);
            }

            held = entry = found!;
        }

        entry.LastUsed = frame;
        return entry.Raster;
    }

    public void EndFrame(long budget)
    {
        for (int i = uncounted.Count - 1; i >= 0; i--)
        {
            if (!uncounted[i].IsCompleted)
                continue;

            bytes += uncounted[i].GetAwaiter().GetResult().Bytes;
            uncounted.RemoveAt(i);
        }

        // Trimming goes well below the budget, so that it is rare.
        if (bytes > budget)
            TrimTo(budget * 3 / 4);
        frame++;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            // No thread may be left drawing when the process ends.
            entry.Dropped = true;
            Task.WaitAny(entry.Raster);
            if (entry.Raster.IsCompletedSuccessfully)
                entry.Raster.Result.Dispose();
        }

        entries.Clear();
    }

    private void TrimTo(long size)
    {
        foreach (var (key, entry) in entries.OrderBy(entry => entry.Value.LastUsed).ToList())
        {
            var raster = entry.Raster;
            if (bytes <= size || entry.LastUsed == frame)
                break;
            if (uncounted.Contains(raster))
                continue;

            entries.Remove(key);
            entry.Dropped = true;
            bytes -= raster.Result.Bytes;
            raster.Result.Dispose();
        }
    }

    /// <summary>A raster under its key, as long as the cache keeps it.</summary>
    private sealed class Entry(RasterCache<TKey> cache, TKey key, Task<Raster> raster)
    {
        public RasterCache<TKey> Cache => cache;
        public TKey Key => key;
        public Task<Raster> Raster => raster;
        public long LastUsed { get; set; }
        public bool Dropped { get; set; }
    }
}
