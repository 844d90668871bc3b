using SkiaSharp;

namespace Pellowdrift.Platform;

/// <summary>Pixels made for one size on the screen.</summary>
internal sealed class Raster : IDisposable
{
    private readonly SKPixmap pixmap;

    /// <param name="area">What they cover, in the space of the object that they are drawn for.</param>
    public Raster(SKImage image, Rect area)
    {
        (Image, Area, Width, Height) = (image, area, image.Width, image.Height);
        pixmap = image.PeekPixels();
        Ink = Ink.Of(Pixels, Width, Height);
    }

    public SKImage Image { get; }
    public Rect Area { get; }
    public int Width { get; }
    public int Height { get; }
    public Ink Ink { get; }
    public long Bytes => 4L * Width * Height;
    public bool IsDisposed { get; private set; }

    /// <summary>Row after row, with alpha multiplied in.</summary>
    public ReadOnlySpan<uint> Pixels => pixmap.GetPixelSpan<uint>();

    public void Dispose()
    {
        IsDisposed = true;
        pixmap.Dispose();
        Image.Dispose();
    }
}
