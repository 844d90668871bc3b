using SkiaSharp;

namespace Pellowdrift.Platform;

/// <summary>Draws scenes with the processor, straight into pixels that somebody else owns.</summary>
public sealed class SoftwareTarget : IDisposable
{
    private readonly Renderer renderer = new(live: true);
    private SKSurface? surface;
    private PixelBuffer wrapped;

    /// <inheritdoc cref="Renderer.IsIncomplete"/>
    public bool IsIncomplete => renderer.IsIncomplete;

    public void Draw(Scene scene, PixelBuffer buffer)
    {
        if (surface is null || buffer != wrapped)
        {
            surface?.Dispose();
            var info = new SKImageInfo(buffer.Width, buffer.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            (surface, wrapped) = (SKSurface.Create(info, buffer.Pixels, buffer.RowBytes), buffer);
        }

        // A window squeezed to nothing has no surface.
        if (surface is not null)
            renderer.Draw(scene, surface, buffer.Width, buffer.Height);
    }

    public void Dispose()
    {
        renderer.Dispose();
        surface?.Dispose();
    }
}

/// <summary>Rows of four-byte pixels from the top down: blue, green, red, alpha.</summary>
public readonly record struct PixelBuffer(nint Pixels, int Width, int Height, int RowBytes);
