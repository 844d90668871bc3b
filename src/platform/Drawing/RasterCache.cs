namespace Pellowdrift.Platform;

/// <summary>Keeps rasters within a budget of bytes by dropping those longest unused.</summary>
internal sealed class RasterCache<TKey> : IDisposable
    where TKey : notnull
{
    private readonly Dictionary<TKey, Raster> rasters = [];
    private long bytes;
    private long frame;

    public Raster Get(in TKey key, Func<TKey, Raster> create)
    {
        if (!rasters.TryGetValue(key, out var raster))
        {
            rasters[key] = raster = create(key);
            bytes += raster.Bytes;
        }

        raster.LastUsed = frame;
        return raster;
    }

    public void EndFrame(long budget)
    {
        // Trimming goes well below the budget, so that it is rare.
        if (bytes > budget)
        {
            foreach (var (key, raster) in rasters.OrderBy(entry => entry.Value.LastUsed).ToList())
            {
                if (bytes <= budget * 3 / 4 || raster.LastUsed == frame)
                    break;
                Drop(key);
            }
        }

        frame++;
    }

    public void Dispose()
    {
        foreach (var key in rasters.Keys)
            Drop(key);
    }

    private void Drop(TKey key)
    {
        rasters.Remove(key, out var raster);
        bytes -= raster!.Bytes;
        raster.Image.Dispose();
    }
}
