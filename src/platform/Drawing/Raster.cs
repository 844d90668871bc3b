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
        Solid = SolidAround(Pixels, Width, Height);
    }

    public SKImage Image { get; }
    public Rect Area { get; }
    public int Width { get; }
    public int Height { get; }
    public Ink Ink { get; }

    /// <summary>Pixels from the middle outwards that are wholly opaque, as a window's panel is inside its frame; may be empty.</summary>
    public SKRectI Solid { get; }
    public long Bytes => 4L * Width * Height;

    /// <summary>From these pixels, the first row at the top, to the window, as the painter places them.</summary>
    public Matrix3x2 PixelsToWindow(Matrix3x2 toWindow)
    {
        var step = Area.Size / new Vector2(Width, Height);
        return new Matrix3x2(step.X, 0, 0, -step.Y, Area.Min.X, Area.Max.Y) * toWindow;
    }
    public bool IsDisposed { get; private set; }

    /// <summary>Row after row, with alpha multiplied in.</summary>
    public ReadOnlySpan<uint> Pixels => pixmap.GetPixelSpan<uint>();

    /// <summary>
    /// Of the runs of opaque pixels about the middle of the middle row, each carried up and down as far as it stays opaque, the
    /// widest if it covers half of the raster, as a panel's inside does, or else the one that covers most, as of a round body.
    /// </summary>
    private static SKRectI SolidAround(ReadOnlySpan<uint> pixels, int width, int height)
    {
        const uint Alpha = 0xFF000000;
        int middle = height / 2;
        var row = pixels.Slice(middle * width, width);
        int x = width / 2;
        if (height == 0 || (row[x] & Alpha) != Alpha)
            return SKRectI.Empty;

        var (left, right) = (x, x + 1);
        while (left > 0 && (row[left - 1] & Alpha) == Alpha)
            left--;
        while (right < width && (row[right] & Alpha) == Alpha)
            right++;

        var best = SKRectI.Empty;
        foreach (int eighths in (ReadOnlySpan<int>)[8, 7, 6, 5, 4, 3])
        {
            // Narrowed about the middle, a run may reach further up and down.
            int cut = (right - left) * (8 - eighths) / 16;
            var (from, to) = (Math.Min(left + cut, x), Math.Max(right - cut, x + 1));
            var (top, bottom) = (middle, middle + 1);
            while (top > 0 && IsSolid(pixels.Slice((top - 1) * width + from, to - from)))
                top--;
            while (bottom < height && IsSolid(pixels.Slice(bottom * width + from, to - from)))
                bottom++;

            // A cover over half of the raster, as a panel has, is kept from side to side, where it hides what moves beneath.
            var solid = new SKRectI(from, top, to, bottom);
            if (best.IsEmpty && 2L * solid.Width * solid.Height >= (long)width * height)
                return solid;
            if ((long)solid.Width * solid.Height > (long)best.Width * best.Height)
                best = solid;
        }

        return best;
    }

    private static bool IsSolid(ReadOnlySpan<uint> run)
    {
        foreach (uint pixel in run)
        {
            if (pixel < 0xFF000000)
                return false;
        }

        return true;
    }

    public void Dispose()
    {
        IsDisposed = true;
        pixmap.Dispose();
        Image.Dispose();
    }
}
