using SkiaSharp;

namespace Pellowdrift.Platform;

/// <summary>
/// The parts of a window beside the screen, or above and below it, which show the screen's background carried on past its
/// edges as in a mirror, blurred and darkened, so that a wide or tall window frames the game rather than leaving it on a board.
/// </summary>
internal sealed class Edges(SKColor ground) : IDisposable
{
    /// <summary>The picture is made at a fraction of the window's size: blurred, it loses nothing by it.</summary>
    private const int Shrink = 4;

    /// <summary>How far the blur reaches, as a share of the screen's height.</summary>
    private const float Blur = 1 / 60f;

    private static readonly SKColor Shade = new(0x58, 0x50, 0x4A);

    private readonly List<SKRect> parts = [];
    private readonly List<(Look, SKRect)> looks = [];
    private SKImage? picture;
    private (Raster? Raster, SKRect Screen, SKRectI Window) madeFor;

    /// <summary>One look for each part, which changes with the picture.</summary>
    public IReadOnlyList<(Look Look, SKRect Area)> Looks => looks;

    /// <param name="backdrop">The mark of the screen's background, if there is one.</param>
    public void Follow(ReadOnlySpan<Mark> backdrop, SKRect screen, SKRectI window)
    {
        parts.Clear();
        looks.Clear();
        if (screen.Left > 0)
            parts.Add(new SKRect(0, 0, screen.Left, window.Height));
        if (screen.Right < window.Right)
            parts.Add(new SKRect(screen.Right, 0, window.Right, window.Height));
        if (screen.Top > 0)
            parts.Add(new SKRect(screen.Left, 0, screen.Right, screen.Top));
        if (screen.Bottom < window.Bottom)
            parts.Add(new SKRect(screen.Left, screen.Bottom, screen.Right, window.Bottom));
        if (parts.Count == 0)
            return;

        var raster = backdrop is [{ Raster: { IsCompletedSuccessfully: true } made }] ? made.Result : null;

        // A background still being made, as the next location's is for a frame or two, leaves the edges as they were.
        if (backdrop is [{ Raster.IsCompleted: false }] && screen == madeFor.Screen && window == madeFor.Window)
            raster = madeFor.Raster;
        if (raster != madeFor.Raster || screen != madeFor.Screen || window != madeFor.Window)
        {
            picture?.Dispose();
            picture = raster == null || raster.IsDisposed ? null : Make(raster, backdrop[0].At, screen, window);
            madeFor = (raster, screen, window);
        }

        foreach (var part in parts)
            looks.Add((new Look(this, raster, Matrix3x2.Identity, default, 1, false, part, Color.White, 1, false), part));
    }

    public void Paint(Painter painter, SKRect within)
    {
        if (picture == null)
            return;

        foreach (var part in parts)
        {
            var clip = SKRect.Intersect(part, within);
            if (clip.IsEmpty)
                continue;

            painter.ClipTo(clip);
            painter.DrawStretched(picture, new SKRect(0, 0, picture.Width * Shrink, picture.Height * Shrink));
        }
    }

    public void Dispose() => picture?.Dispose();

    private SKImage Make(Raster raster, in Placement at, SKRect screen, SKRectI window)
    {
        var size = new SKImageInfo((window.Width + Shrink - 1) / Shrink, (window.Height + Shrink - 1) / Shrink);
        var toPicture = raster.PixelsToWindow(at.ToWindow) * Matrix3x2.CreateScale(1f / Shrink);

        using var mirrored = SKSurface.Create(size);
        using (var shader = raster.Image.ToShader(SKShaderTileMode.Mirror, SKShaderTileMode.Mirror, toPicture.ToSkia()))
        using (var paint = new SKPaint { Shader = shader })
            mirrored.Canvas.DrawPaint(paint);

        using var blurred = SKSurface.Create(size);
        float sigma = screen.Height * Blur / Shrink;
        using var source = mirrored.Snapshot();
        using var blur = SKImageFilter.CreateBlur(sigma, sigma, SKShaderTileMode.Clamp);
        using var darken = SKColorFilter.CreateBlendMode(Shade, SKBlendMode.Modulate);
        using (var paint = new SKPaint { ImageFilter = blur, ColorFilter = darken })
        {
            blurred.Canvas.Clear(ground);
            blurred.Canvas.DrawImage(source, 0, 0, new SKSamplingOptions(SKFilterMode.Linear), paint);
        }

        return blurred.Snapshot();
    }
}
