using SkiaSharp;

namespace Pellowdrift.Platform;

/// <summary>Puts single graphics on a canvas, from rasters made on first use at the size shown.</summary>
internal sealed class Painter : IDisposable
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    private readonly RasterCache<SpriteKey> sprites = new();
    private readonly RasterCache<TextKey> texts = new();
    private readonly Dictionary<(SKColor, bool), SKColorFilter> tints = [];
    private readonly SKPaint paint = new();

    public void Draw(SKCanvas canvas, Graphic graphic, in Placement at, InlineSprites? inline)
    {
        switch (graphic)
        {
            case Image { Sprite: { } sprite, FillAmount: > 0 } image:
                DrawImage(canvas, image, sprite, at);
                break;
            case Text text:
                DrawText(canvas, text.Value, text.Style, text.Color, at, inline);
                break;
            case Fill:
                DrawFill(canvas, graphic.Color, at);
                break;
        }
    }

    public void DrawFill(SKCanvas canvas, Color color, in Placement at)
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

    public void DrawText(SKCanvas canvas, string value, TextStyle style, Color color, in Placement at, InlineSprites? inline)
    {
        if (value == "")
            return;

        var key = new TextKey(value, style, color with { A = 1 }, Vector2.Round(at.Size), at.RasterDensity, inline);
        Blit(canvas, texts.Get(key, static k => k.Rasterise()), at, color.A);
    }

    public void EndFrame(long screenBytes)
    {
        const long Megabyte = 1 << 20;
        sprites.EndFrame(Math.Clamp(16 * screenBytes, 24 * Megabyte, 160 * Megabyte));
        texts.EndFrame(2 * screenBytes);
    }

    /// <summary>Drops every raster, as when the window has changed size.</summary>
    public void Forget()
    {
        sprites.Dispose();
        texts.Dispose();
    }

    public void Dispose()
    {
        Forget();
        paint.Dispose();
        foreach (var tint in tints.Values)
            tint.Dispose();
    }

    private static void ClipToFill(SKCanvas canvas, Image image, Rect area, in Placement at)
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

    private void DrawImage(SKCanvas canvas, Image image, Sprite sprite, in Placement at)
    {
        var size = sprite.IsSliced || image.Opaque ? at.Size : sprite.Size * Math.Min(at.Size.X / sprite.Size.X, at.Size.Y / sprite.Size.Y);
        if (size is not { X: > 0, Y: > 0 })
            return;

        var raster = sprites.Get(new SpriteKey(sprite, size, at.RasterDensity, image.Opaque), static k => k.Rasterise());
        bool partial = image.FillAmount < 1;
        if (partial)
        {
            canvas.Save();
            ClipToFill(canvas, image, raster.Area, at);
        }

        var tint = (image.Color with { A = 1 }).ToSkia();
        bool tinted = image.Silhouette || tint != SKColors.White;
        if (tinted)
            paint.ColorFilter = Tint(tint, image.Silhouette);
        Blit(canvas, raster, at, image.Color.A);
        if (tinted)
            paint.ColorFilter = null;
        if (partial)
            canvas.Restore();
    }

    private SKColorFilter Tint(SKColor color, bool flat)
    {
        if (!tints.TryGetValue((color, flat), out var filter))
            tints[(color, flat)] = filter = SKColorFilter.CreateBlendMode(color, flat ? SKBlendMode.SrcIn : SKBlendMode.Modulate);
        return filter;
    }

    private void Blit(SKCanvas canvas, Raster raster, in Placement at, float alpha)
    {
        paint.Color = new Color(1, 1, 1, alpha * at.Alpha).ToSkia();
        var pixels = new Vector2(raster.Image.Width, raster.Image.Height);
        var step = raster.Area.Size / pixels;
        var m = new Matrix3x2(step.X, 0, 0, -step.Y, raster.Area.Min.X, raster.Area.Max.Y) * at.ToWindow;

        // At rest a raster goes onto whole pixels as it is: sharp, and several times faster.
        if (!at.Gliding && m.M12 == 0 && Math.Abs(m.M11 - 1) * pixels.X < 1 && Math.Abs(m.M22 - 1) * pixels.Y < 1)
        {
            canvas.DrawImage(raster.Image, MathF.Round(m.M31), MathF.Round(m.M32), Exact, paint);
            return;
        }

        canvas.SetMatrix(m.ToSkia());
        canvas.DrawImage(raster.Image, 0, 0, Smooth, paint);
        canvas.ResetMatrix();
    }
}
