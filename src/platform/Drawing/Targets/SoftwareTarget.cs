using SkiaSharp;

namespace Pellowdrift.Platform;

/// <summary>
/// Draws scenes with the processor, straight into pixels that somebody else owns and that keep the last frame, so that only what has
/// changed since is drawn again.
/// </summary>
/// <param name="live">As <see cref="Renderer"/> takes it: for a player's window.</param>
public sealed class SoftwareTarget(bool live = true) : IDisposable
{
    /// <summary>The order of a pixel's bytes in the buffer.</summary>
    public const SKColorType Order = SKColorType.Bgra8888;

    private readonly Renderer renderer = new(live, Redrawing.Partly);
    private SKSurface? surface;
    private PixelBuffer wrapped;

    /// <inheritdoc cref="Renderer.IsIncomplete"/>
    public bool IsIncomplete => renderer.IsIncomplete;

    /// <summary>The surface no longer shows the last frame, as after it has been drawn over or replaced.</summary>
    public void Forget() => renderer.Forget();

    /// <returns>The rectangles drawn anew; none when the frame looks the same as the last one.</returns>
    public IReadOnlyList<PixelRect> Draw(Scene scene, PixelBuffer buffer)
    {
        if (surface is null || buffer != wrapped)
        {
            renderer.Forget();
            surface?.Dispose();
            var info = new SKImageInfo(buffer.Width, buffer.Height, Order, SKAlphaType.Premul);
            (surface, wrapped) = (SKSurface.Create(info, buffer.Pixels, buffer.RowBytes), buffer);
        }

        // A window squeezed to nothing has no surface.
        if (surface is null)
            return [];

        renderer.Draw(scene, surface, buffer.Width, buffer.Height);
        return renderer.Changed;
    }

    public void Dispose()
    {
        renderer.Dispose();
        surface?.Dispose();
    }
}

/// <summary>Rows of four-byte pixels from the top down: blue, green, red, alpha.</summary>
public readonly record struct PixelBuffer(nint Pixels, int Width, int Height, int RowBytes);
