using SkiaSharp;

namespace Pellowdrift.Platform;

/// <summary>Pixels made for one size on the screen.</summary>
/// <param name="Area">What they cover, in the space of the object that they are drawn for.</param>
internal sealed record Raster(SKImage Image, Rect Area)
{
    public long LastUsed { get; set; }
    public long Bytes => 4L * Image.Width * Image.Height;
}
