using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pellowdrift.Platform;

/// <summary>
/// Copies of rasters filtered down by a quarter, a half and three quarters of a pixel, each kept while it is used. A picture that
/// glides at its own size, as a hovering bee does, is drawn from the copy for its fraction of a pixel down, which lies on whole rows
/// of the window and is filtered across alone: half the work of filtering both ways in every frame.
/// </summary>
internal sealed class LoweredCopies(Resampler resampler) : IDisposable
{
    /// <summary>Larger rasters seldom glide, and a copy of each would take much memory for little.</summary>
    private const int MostPixels = 320 * 320;

    private readonly Dictionary<(Raster Of, float Down), (Raster Copy, long LastUsed)> copies = [];
    private long bytes;
    private long frame;

    /// <summary>
    /// The copy to draw in place of a raster that <paramref name="toWindow"/> puts upright at its own size, perhaps mirrored from
    /// side to side, with its top a fraction of a pixel below a whole one, and that matrix moved up to it; null for any other.
    /// </summary>
    public Raster? Lowered(Raster raster, ref Matrix3x2 toWindow)
    {
        float top = MathF.Floor(toWindow.M32);
        float down = toWindow.M32 - top;
        if (down == 0 || toWindow is not { M12: 0, M21: 0, M22: 1 } || Math.Abs(toWindow.M11) != 1
            || (long)raster.Width * raster.Height > MostPixels)
            return null;

        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(copies, (raster, down), out bool known);
        if (!known)
        {
            entry.Copy = Make(raster, down);
            bytes += entry.Copy.Bytes;
        }

        entry.LastUsed = frame;
        toWindow.M32 = top;
        return entry.Copy;
    }

    /// <param name="budget">Bytes that the copies may take; past it, those longest unused go.</param>
    public void EndFrame(long budget)
    {
        // Trimming goes well below the budget, so that it is rare; the copies of rasters that are gone go with it.
        if (bytes > budget)
            TrimTo(budget * 3 / 4);
        frame++;
    }

    public void Dispose()
    {
        foreach (var (copy, _) in copies.Values)
            copy.Dispose();
        copies.Clear();
        bytes = 0;
    }

    private void TrimTo(long size)
    {
        foreach (var (key, (copy, lastUsed)) in copies.OrderBy(entry => entry.Value.LastUsed).ToList())
        {
            if ((bytes <= size || lastUsed == frame) && !key.Of.IsDisposed)
                continue;

            copies.Remove(key);
            bytes -= copy.Bytes;
            copy.Dispose();
        }
    }

    private Raster Make(Raster raster, float down)
    {
        // Filtering spreads each row onto the next, so the copy is a row higher than its raster.
        var info = new SKImageInfo(raster.Width, raster.Height + 1, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Clear(SKColors.Transparent);
        using (var pixels = surface.PeekPixels())
            resampler.Draw(raster, Matrix3x2.CreateTranslation(0, down), SKColors.White, pixels, new SKRectI(0, 0, info.Width, info.Height));

        return new Raster(surface.Snapshot(), raster.Area);
    }
}
