using System.Runtime.InteropServices;

namespace Pellowdrift.Platform;

/// <summary>Keeps rasters within a budget of bytes by dropping those longest unused.</summary>
/// <param name="rasterise">Begins to make a raster that is not there.</param>
internal sealed class RasterCache<TKey>(Func<TKey, Task<Raster>> rasterise) : IDisposable
    where TKey : notnull
{
    private readonly Dictionary<TKey, (Task<Raster> Raster, long LastUsed)> entries = [];
    private readonly List<Task<Raster>> uncounted = [];
    private long bytes;
    private long frame;

    public Task<Raster> Request(in TKey key)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(entries, key, out bool known);
        if (!known)
            uncounted.Add(entry.Raster = rasterise(key));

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
        foreach (var (raster, _) in entries.Values)
        {
            // No thread may be left drawing when the process ends.
            Task.WaitAny(raster);
            if (raster.IsCompletedSuccessfully)
                raster.Result.Dispose();
        }

        entries.Clear();
    }

    private void TrimTo(long size)
    {
        foreach (var (key, (raster, lastUsed)) in entries.OrderBy(entry => entry.Value.LastUsed).ToList())
        {
            if (bytes <= size || lastUsed == frame)
                break;
            if (uncounted.Contains(raster))
                continue;

            entries.Remove(key);
            bytes -= raster.Result.Bytes;
            raster.Result.Dispose();
        }
    }
}
