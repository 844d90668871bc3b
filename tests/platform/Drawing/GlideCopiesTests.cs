using SkiaSharp;

namespace Pellowdrift.Tests;

public sealed class GlideCopiesTests : IDisposable
{
    private static readonly SKColor Tint = new(255, 178, 51, 204);

    private readonly Raster raster = Picture();

    public void Dispose() => raster.Dispose();

    /// <summary>
    /// Copied from where it was first resampled, a picture gliding at its own size lays the very pixels that resampling it there
    /// would: at every quarter of a pixel each way, upright and mirrored, tinted or not, within a clip, cut by the target's edge.
    /// Upright ways come first, so that mirrored ones read copies made upright.
    /// </summary>
    [Theory]
    [InlineData(false, 17, 11, false)]
    [InlineData(true, 17, 11, false)]
    [InlineData(false, -9, -5, true)]
    [InlineData(true, 130, 100, true)]
    public void ACopyLaysWhatResamplingWould(bool tinted, int x, int y, bool clipped)
    {
        using var copies = new GlideCopies(new Resampler());
        var clip = clipped ? new SKRectI(3, 4, 150, 112) : new SKRectI(0, 0, 160, 120);
        foreach (int sign in (ReadOnlySpan<int>)[1, -1])
        {
            for (int way = 0; way < 16; way++)
            {
                var corner = new Vector2(x + way % 4 / 4f, y + way / 4 / 4f);
                var toTarget = new Matrix3x2(sign, 0, 0, 1, sign > 0 ? corner.X : corner.X + raster.Width, corner.Y);
                using var resampled = Ground();
                using var copied = Ground();
                new Resampler().Draw(raster, toTarget, tinted ? Tint : SKColors.White, resampled.PeekPixels(), clip);

                // On whole pixels, resampling is copying already.
                bool drawn = copies.TryDraw(raster, toTarget, tinted ? Tint : SKColors.White, copied.PeekPixels(), clip, long.MaxValue);
                Assert.Equal(way != 0, drawn);
                if (drawn)
                    Assert.True(resampled.Pixels.SequenceEqual(copied.Pixels), $"{sign} {way}");
            }
        }

        // Mirrored, a picture reads the copies that it has upright; each keeps only the part of its rows that is not clear.
        Assert.InRange(copies.Bytes, 1, 15 * 4L * (raster.Width + 1) * (raster.Height + 1));
    }

    /// <summary>
    /// Once the budget is spent, a copy is made only where the copies of a picture that has not glided for a while make room for
    /// it, though those made are still drawn. Copies go with their picture, or after it has long not glided.
    /// </summary>
    [Fact]
    public void CopiesKeepToTheBudgetAndGoWithTheirPictureOrLongUnused()
    {
        using var copies = new GlideCopies(new Resampler());
        using var ground = Ground();
        var before = ground.Pixels;
        var (half, quarter) = (new Matrix3x2(1, 0, 0, 1, 10.5f, 10.5f), new Matrix3x2(1, 0, 0, 1, 10.25f, 10.5f));
        var all = new SKRectI(0, 0, 160, 120);
        Assert.False(copies.TryDraw(raster, half, SKColors.White, ground.PeekPixels(), all, 0));
        Assert.Equal(before, ground.Pixels);
        Assert.True(copies.TryDraw(raster, half, SKColors.White, ground.PeekPixels(), all, 1));
        long size = copies.Bytes;
        Assert.False(copies.TryDraw(raster, quarter, SKColors.White, ground.PeekPixels(), all, size));
        Assert.True(copies.TryDraw(raster, half, SKColors.White, ground.PeekPixels(), all, size));

        // Another picture finds no room while this one glides, and takes its room once it has not glided for some seconds.
        using var other = Picture();
        for (int draw = 0; draw < 200; draw++)
            copies.EndDraw();
        Assert.False(copies.TryDraw(other, half, SKColors.White, ground.PeekPixels(), all, size));
        for (int draw = 0; draw < 100; draw++)
            copies.EndDraw();
        Assert.True(copies.TryDraw(other, half, SKColors.White, ground.PeekPixels(), all, size));
        Assert.Equal(size, copies.Bytes);

        // A picture let go by its own cache takes its copies with it; one that has long not glided lets them go.
        other.Dispose();
        for (int draw = 0; draw < 60; draw++)
            copies.EndDraw();
        Assert.Equal(0, copies.Bytes);
        Assert.True(copies.TryDraw(raster, half, SKColors.White, ground.PeekPixels(), all, size));
        for (int draw = 0; draw < 800; draw++)
            copies.EndDraw();
        Assert.Equal(size, copies.Bytes);
        for (int draw = 0; draw < 200; draw++)
            copies.EndDraw();
        Assert.Equal(0, copies.Bytes);
    }

    /// <summary>
    /// Clear, opaque and partly clear pixels, ink against every edge, and rows of ink shorter than a vector, as at the tip of a
    /// wing.
    /// </summary>
    internal static Raster Picture()
    {
        using var bitmap = new SKBitmap(new SKImageInfo(41, 29, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { IsAntialias = true })
        {
            canvas.Clear(SKColors.Transparent);
            paint.Shader = SKShader.CreateRadialGradient(new SKPoint(12, 15), 14, [new SKColor(250, 200, 20), new SKColor(90, 40, 10, 90)], SKShaderTileMode.Clamp);
            canvas.DrawOval(new SKRect(-0.4f, 2.3f, 25.6f, 28.7f), paint);
            paint.Shader = null;
            paint.Color = new SKColor(30, 30, 30);
            canvas.DrawRect(new SKRect(20, 8, 33, 19), paint);
            paint.Color = new SKColor(120, 200, 255, 160);
            paint.StrokeWidth = 1.3f;
            canvas.DrawLine(24, 0.2f, 40.8f, 13.7f, paint);
            canvas.DrawCircle(38.5f, 26.5f, 1.7f, paint);
        }

        return new Raster(SKImage.FromBitmap(bitmap), new Rect(Vector2.Zero, new Vector2(41, 29)));
    }

    /// <summary>A ground of opaque pixels of every colour, the same every time.</summary>
    internal static SKBitmap Ground()
    {
        var random = new Random(7);
        var bitmap = new SKBitmap(new SKImageInfo(160, 120, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        bitmap.Pixels = [.. Enumerable.Range(0, 160 * 120).Select(_ => new SKColor((uint)random.Next() | 0xFF000000))];
        return bitmap;
    }
}
