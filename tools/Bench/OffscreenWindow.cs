using SkiaSharp;

namespace Pellowdrift.Tools.Bench;

/// <summary>
/// The software window's way of drawing, into pixels that nobody sees. Presenting copies what has changed into a second frame, as
/// the display does with the window's pixels.
/// </summary>
internal sealed class OffscreenWindow(int height) : IDisposable
{
    private readonly SKBitmap pixels = new(height * 9 / 16, height, SKColorType.Bgra8888, SKAlphaType.Premul);
    private readonly SKBitmap shown = new(height * 9 / 16, height, SKColorType.Bgra8888, SKAlphaType.Premul);
    private readonly SoftwareTarget target = new();

    /// <summary>The last frame went without a picture that was still being rasterised.</summary>
    public bool IsIncomplete => target.IsIncomplete;

    public void Draw(Scene scene) => Present(target.Draw(scene, new PixelBuffer(pixels.GetPixels(), pixels.Width, pixels.Height, pixels.RowBytes)));

    public void DrawCompletely(Scene scene)
    {
        do
            Draw(scene);
        while (IsIncomplete);
    }

    /// <summary>The least that a frame can cost: a whole frame copied into the window's pixels, and presented.</summary>
    public void DrawFloor()
    {
        pixels.GetPixelSpan().CopyTo(shown.GetPixelSpan());
        shown.GetPixelSpan().CopyTo(pixels.GetPixelSpan());
    }

    public void Dispose()
    {
        target.Dispose();
        pixels.Dispose();
        shown.Dispose();
    }

    private void Present(IReadOnlyList<PixelRect> changed)
    {
        var from = pixels.GetPixelSpan();
        var to = shown.GetPixelSpan();
        foreach (var rect in changed)
        {
            for (int y = rect.Y; y < rect.Y + rect.Height; y++)
            {
                int start = y * pixels.RowBytes + rect.X * 4;
                from.Slice(start, rect.Width * 4).CopyTo(to[start..]);
            }
        }
    }
}
