using SkiaSharp;

namespace Pellowdrift.Tools.Bench;

/// <summary>The software window's way of drawing, into pixels that nobody sees.</summary>
internal sealed class OffscreenWindow(int height) : IDisposable
{
    private readonly SKBitmap pixels = new(height * 9 / 16, height, SKColorType.Bgra8888, SKAlphaType.Premul);
    private readonly SoftwareTarget target = new();

    /// <summary>The last frame went without a picture that was still being rasterised.</summary>
    public bool IsIncomplete => target.IsIncomplete;

    public void Draw(Scene scene) => target.Draw(scene, new PixelBuffer(pixels.GetPixels(), pixels.Width, pixels.Height, pixels.RowBytes));

    public void DrawCompletely(Scene scene)
    {
        do
            Draw(scene);
        while (IsIncomplete);
    }

    public void Dispose()
    {
        target.Dispose();
        pixels.Dispose();
    }
}
