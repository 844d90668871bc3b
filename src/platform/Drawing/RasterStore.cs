namespace Pellowdrift.Platform;

/// <summary>The rasters of pictures and texts, made on first use at the size shown.</summary>
internal sealed class RasterStore : IDisposable
{
    private readonly RasterCache<SpriteKey> sprites;
    private readonly RasterCache<TextKey> texts;
    private readonly List<Task> begunThisFrame = [];
    private readonly bool inBackground;

    /// <param name="inBackground">Otherwise every raster is ready as soon as it has been asked for.</param>
    public RasterStore(bool inBackground)
    {
        this.inBackground = inBackground;
        sprites = new(key => Begin(key.Rasterise));
        texts = new(key => Begin(key.Rasterise));
    }

    /// <summary>Gives each mark its raster, which may still be in the making.</summary>
    public void Request(Span<Mark> marks, InlineSprites? inline)
    {
        foreach (ref var mark in marks)
        {
            mark.Raster = mark.Graphic switch
            {
                Image { Sprite: { } sprite, FillAmount: > 0 } image => Request(sprite, image.Opaque, mark.At, ref image.HeldRaster),
                Text { Value: not "" } text => texts.Request(KeyOf(text.Value, text.Style, text.Color, mark.At, inline), ref text.HeldRaster),
                _ => null,
            };
        }
    }

    public Task<Raster>? Request(string value, TextStyle style, Color color, in Placement at, InlineSprites? inline) =>
        value == "" ? null : texts.Request(KeyOf(value, style, color, at, inline));

    /// <summary>Waits for the rasters first asked for in this frame. One that has missed a frame holds up no further ones.</summary>
    public void WaitForNew(TimeSpan patience)
    {
        if (begunThisFrame.Count > 0)
            Task.WaitAny([Task.WhenAll(begunThisFrame)], patience);
    }

    public void EndFrame(long screenBytes)
    {
        const long Megabyte = 1 << 20;
        begunThisFrame.Clear();
        sprites.EndFrame(Math.Clamp(10 * screenBytes, 16 * Megabyte, 160 * Megabyte));
        texts.EndFrame(2 * screenBytes);
    }

    public void Dispose()
    {
        sprites.Dispose();
        texts.Dispose();
    }

    private static TextKey KeyOf(string value, TextStyle style, Color color, in Placement at, InlineSprites? inline) =>
        new(value, style, color with { A = 1 }, Vector2.Round(at.Size), at.RasterDensity, inline);

    private Task<Raster>? Request(Sprite sprite, bool opaque, in Placement at, ref object? held)
    {
        // The sprite's size and its slices are asked of its artwork, and so only when needed, and once.
        var size = at.Size;
        if (!opaque && !sprite.IsSliced)
        {
            var drawnAt = sprite.Size;
            size = drawnAt * Math.Min(at.Size.X / drawnAt.X, at.Size.Y / drawnAt.Y);
        }

        return size is { X: > 0, Y: > 0 } ? sprites.Request(new SpriteKey(sprite, size, at.RasterDensity, opaque, at.Turn), ref held) : null;
    }

    private Task<Raster> Begin(Func<Raster> rasterise)
    {
        var raster = inBackground ? Task.Run(rasterise) : new Task<Raster>(rasterise);
        if (!inBackground)
            raster.RunSynchronously();
        begunThisFrame.Add(raster);
        return raster;
    }
}
