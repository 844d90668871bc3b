using SkiaSharp;

namespace Pellowdrift.Platform;

/// <summary>Puts fills and rasters on a surface.</summary>
internal sealed class Painter : IDisposable
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    /// <summary>Steps of a pixel to which a gliding picture's place is kept.</summary>
    private const float Quarters = 4;

    /// <summary>How many times the surface's own bytes the copies of gliding pictures may take.</summary>
    private const long GlideScreens = 2;

    private readonly Dictionary<(SKColor, bool), SKColorFilter> tints = [];
    private readonly SKPaint paint = new();
    private readonly SKPixmap pixels = new();
    private readonly Resampler resampler;
    private readonly GlideCopies glides;
    private SKCanvas canvas = null!;
    private SKRect? clip;
    private bool canResample;
    private long glideBudget;

    public Painter()
    {
        resampler = new();
        glides = new(resampler);
    }

    public void Begin(SKSurface surface)
    {
        (canvas, clip) = (surface.Canvas, null);
        canvas.RestoreToCount(1);

        // A surface on the graphics card has no pixels to peek at, and no need of help.
        canResample = Vector.IsHardwareAccelerated && surface.PeekPixels(pixels) && pixels.ColorType == SKImageInfo.PlatformColorType;
        glides.EndDraw();

        // The copies for a field full of bees, gliding through all their places, come to about one and a half screens of pixels.
        glideBudget = canResample ? GlideScreens * pixels.RowBytes * pixels.Height : 0;
    }

    /// <summary>Paints over all within the clip.</summary>
    public void Clear(SKColor ground) => canvas.Clear(ground);

    /// <summary>Draws a picture stretched over a rectangle of the window.</summary>
    public void DrawStretched(SKImage image, SKRect onto)
    {
        paint.Color = SKColors.White;
        canvas.DrawImage(image, onto, Smooth, paint);
    }

    public void ClipTo(SKRect bounds)
    {
        if (bounds == clip)
            return;

        clip = bounds;
        canvas.RestoreToCount(1);
        canvas.Save();
        canvas.ClipRect(bounds);
    }

    /// <summary>Leaves out of the clip a rectangle that something drawn later will cover.</summary>
    public void ClipOut(SKRect covered)
    {
        canvas.ClipRect(covered, SKClipOperation.Difference);
        clip = null;
    }

    /// <summary>
    /// A picture that glides at its own size goes to the nearest quarter of a pixel, about the same middle. Finer steps are not
    /// seen, and between them its place, and so its pixels, stay the same from frame to frame, as a bee's does while it hovers.
    /// </summary>
    public static Placement OnQuarters(Raster raster, in Placement at)
    {
        if (!at.Gliding || OnQuarters(raster.PixelsToWindow(at.ToWindow), raster.Width, raster.Height) is not { } snapped
            || !Matrix3x2.Invert(raster.PixelsToWindow(Matrix3x2.Identity), out var toPixels))
            return at;

        return at with { ToWindow = toPixels * snapped };
    }

    /// <summary>Whether the picture goes onto whole pixels just as it is, which may leave out any part of the clip at no cost.</summary>
    public static bool IsCopied(Image image, Raster raster, in Placement at) => CopiedAt(image, raster, at) != null;

    /// <summary>Where a picture copied as it is goes, from its raster's pixels to the window's; null for any other.</summary>
    public static Matrix3x2? CopiedAt(Image image, Raster raster, in Placement at)
    {
        var m = raster.PixelsToWindow(at.ToWindow);
        bool copied = !image.Silhouette && (image.Color with { A = 1 }).ToSkia() == SKColors.White && IsAtRest(raster, at, m);
        return copied ? Matrix3x2.CreateTranslation(Vector2.Round(m.Translation)) : null;
    }

    public void DrawFill(Color color, in Placement at)
    {
        paint.Color = (color with { A = color.A * at.Alpha }).ToSkia();
        if (at.ToWindow.M12 == 0)
        {
            canvas.DrawRect(at.Area.PixelsUnder(at.ToWindow), paint);
            return;
        }

        canvas.SetMatrix(at.ToWindow.ToSkia());
        canvas.DrawRect(SKRect.Create(at.Area.Min.X, at.Area.Min.Y, at.Size.X, at.Size.Y), paint);
        canvas.ResetMatrix();
    }

    public void DrawText(Raster raster, float alpha, in Placement at) => Blit(raster, at, Color.White with { A = alpha }, flat: false);

    public void DrawImage(Image image, Raster raster, in Placement at)
    {
        bool partial = image.FillAmount < 1;
        if (partial)
        {
            canvas.Save();
            ClipToFill(image, raster.Area, at);
        }

        Blit(raster, at, image.Color, image.Silhouette);
        if (partial)
            canvas.Restore();
    }

    public void Dispose()
    {
        paint.Dispose();
        pixels.Dispose();
        glides.Dispose();
        foreach (var tint in tints.Values)
            tint.Dispose();
    }

    private void ClipToFill(Image image, Rect area, in Placement at)
    {
        if (image.FillMethod != FillMethod.Radial)
        {
            var part = image.FillMethod == FillMethod.Horizontal ? new Vector2(image.FillAmount, 1) : new Vector2(1, image.FillAmount);
            canvas.ClipRect((area with { Size = area.Size * part }).PixelsUnder(at.ToWindow));
            return;
        }

        var bounds = Rect.Around(Vector2.Zero, area.Size * 1.5f).PixelsUnder(at.ToWindow);
        using var builder = new SKPathBuilder();
        builder.MoveTo(bounds.MidX, bounds.MidY);
        builder.ArcTo(bounds, -90, 360 * image.FillAmount, false);
        using var sector = builder.Detach();
        canvas.ClipPath(sector, antialias: true);
    }

    /// <param name="flat">Draws the raster's shape in the colour, instead of tinting it.</param>
    private void Blit(Raster raster, in Placement at, Color color, bool flat)
    {
        var tint = (color with { A = color.A * at.Alpha }).ToSkia();
        bool tinted = flat || tint.WithAlpha(255) != SKColors.White;
        var size = new Vector2(raster.Width, raster.Height);
        var m = raster.PixelsToWindow(at.ToWindow);

        // At rest a raster goes onto whole pixels as it is: sharp, and several times faster.
        bool atRest = IsAtRest(raster, at, m);
        bool onQuarters = false;
        if (atRest)
            m = Matrix3x2.CreateTranslation(Vector2.Round(m.Translation));
        else if (at.Gliding && OnQuarters(m, raster.Width, raster.Height) is { } snapped)
            (m, onQuarters) = (snapped, true);
        else if (m is { M12: 0, M21: 0 } && Math.Abs(Math.Abs(m.M11) - 1) * size.X < 1)
            m = AtOwnWidth(m, size.X);

        if ((tinted || !atRest) && !flat && canResample && Resampler.CanDraw(raster) && canvas.IsClipRect)
        {
            if (!onQuarters || !glides.TryDraw(raster, m, tint, pixels, canvas.DeviceClipBounds, glideBudget))
                resampler.Draw(raster, m, tint, pixels, canvas.DeviceClipBounds);
            return;
        }

        // Faded at rest, as honey or a label that fades out, a raster is laid as Skia would lay it, without its every clear pixel.
        if (atRest && !tinted && tint.Alpha < 255 && canResample && canvas.IsClipRect)
        {
            Resampler.Fade(raster, (int)m.M31, (int)m.M32, tint.Alpha, pixels, canvas.DeviceClipBounds);
            return;
        }

        paint.Color = SKColors.White.WithAlpha(tint.Alpha);
        if (tinted)
            paint.ColorFilter = Filter(tint.WithAlpha(255), flat);
        canvas.SetMatrix(m.ToSkia());
        canvas.DrawImage(raster.Image, 0, 0, atRest ? Exact : Smooth, paint);
        canvas.ResetMatrix();
        if (tinted)
            paint.ColorFilter = null;
    }

    private static bool IsAtRest(Raster raster, in Placement at, Matrix3x2 m) =>
        !at.Gliding && m.M12 == 0 && Math.Abs(m.M11 - 1) * raster.Width < 1 && Math.Abs(m.M22 - 1) * raster.Height < 1;

    /// <summary>From a raster's pixels to the window, at its own size on the nearest quarter of a pixel, if it is less than a pixel
    /// from it each way and upright; else null.</summary>
    private static Matrix3x2? OnQuarters(Matrix3x2 m, int width, int height)
    {
        if (m is not { M12: 0, M21: 0 } || m.M22 <= 0 || Math.Abs(Math.Abs(m.M11) - 1) * width >= 1 || Math.Abs(m.M22 - 1) * height >= 1)
            return null;

        float sign = MathF.Sign(m.M11);
        var corner = new Vector2(m.M31 + (m.M11 - sign) * width / 2, m.M32 + (m.M22 - 1) * height / 2);
        corner = Vector2.Round(corner * Quarters) / Quarters;
        return new Matrix3x2(sign, 0, 0, 1, corner.X, corner.Y);
    }

    /// <summary>
    /// Less than a pixel from its own width, a raster is drawn at it, about the same middle: the difference cannot be seen, and
    /// the resampler need then not look for each pixel's neighbours.
    /// </summary>
    private static Matrix3x2 AtOwnWidth(Matrix3x2 m, float width)
    {
        float sign = MathF.Sign(m.M11);
        float middle = m.M11 * width / 2 + m.M31;
        return m with { M11 = sign, M31 = middle - sign * width / 2 };
    }

    private SKColorFilter Filter(SKColor color, bool flat)
    {
        if (!tints.TryGetValue((color, flat), out var filter))
            tints[(color, flat)] = filter = SKColorFilter.CreateBlendMode(color, flat ? SKBlendMode.SrcIn : SKBlendMode.Modulate);
        return filter;
    }
}
