/*
 * Draws a decoded image at its own pixel size, leaving scaling to the canvas's transform.
 */
using SkiaSharp;

namespace Pellowdrift.Platform;

internal sealed class BitmapArtwork(SKImage image) : Artwork
{
    public override SKSize Size => new(image.Width, image.Height);

    /// <summary>
    /// Linear filtering smooths enlargement; mipmaps limit aliasing when the canvas shrinks it.
    /// </summary>
    public override void Draw(SKCanvas canvas) =>
        canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
}
