using SkiaSharp;

namespace Pellowdrift.Platform;

/// <summary>Pixels made for one size on the screen.</summary>
/// <param name="area">What they cover, in the space of the object that they are drawn for.</param>
internal sealed class Raster(SKImage image, Rect area) : IDisposable
{
    private readonly SKPixmap pixmap = image.PeekPixels();

    public SKImage Image => image;
    public Rect Area => area;
    public int Width { get; } = image.Width;
    public int Height { get; } = image.Height;
    public long Bytes => 4L * Width * Height;
    public bool IsDisposed { get; private set; }

    /// <summary>Row after row, with alpha multiplied in.</summary>
    public ReadOnlySpan<uint> Pixels => pixmap.GetPixelSpan<uint>();

    public void Dispose()
    {
        IsDisposed = true;
        pixmap.Dispose();
        image.Dispose();
    }
}
