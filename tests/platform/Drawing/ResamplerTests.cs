using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pellowdrift.Tests;

public sealed class ResamplerTests : IDisposable
{
    private static readonly SKColor Tint = new(255, 178, 51, 204);

    private readonly Raster picture = GlideCopiesTests.Picture();

    public void Dispose() => picture.Dispose();

    /// <summary>
    /// Squashed or stretched but upright, a picture shares its columns across all its rows, and is drawn to the bit as the general
    /// way draws it, which a shear too small to move any pixel calls for: mirrored, tinted, within a clip, cut by the target's
    /// edge, and shrunk across to less than half, where the columns of a vector lie too far apart to be picked from two.
    /// </summary>
    [Theory]
    [InlineData(0.85f, 1.1f, 30.3f, 20.6f, true, false)]
    [InlineData(-1.3f, 0.7f, 150.6f, 40.2f, false, false)]
    [InlineData(0.55f, 1.9f, -10.2f, -30.7f, true, true)]
    [InlineData(1.7f, 0.6f, 10.45f, 90.1f, false, true)]
    [InlineData(-0.6f, 1, 120.1f, 5.5f, true, false)]
    [InlineData(1.05f, 0.93f, 101.7f, 88.4f, false, false)]
    [InlineData(0.4f, 0.8f, 20.7f, 10.3f, true, false)]
    [InlineData(-0.45f, 1.2f, 60.2f, 30.9f, false, true)]
    public void AnUprightScaledPictureIsDrawnToTheBitAsTheGeneralWayDrawsIt(float scaleX, float scaleY, float x, float y, bool tinted, bool clipped)
    {
        var clip = clipped ? new SKRectI(7, 9, 150, 100) : new SKRectI(0, 0, 160, 120);
        var toTarget = new Matrix3x2(scaleX, 0, 0, scaleY, x, y);
        var tint = tinted ? Tint : SKColors.White;
        using var upright = GlideCopiesTests.Ground();
        using var general = GlideCopiesTests.Ground();
        new Resampler().Draw(picture, toTarget, tint, upright.PeekPixels(), clip);
        new Resampler().Draw(picture, toTarget with { M21 = 1e-12f }, tint, general.PeekPixels(), clip);

        using var untouched = GlideCopiesTests.Ground();
        Assert.False(untouched.GetPixelSpan().SequenceEqual(upright.GetPixelSpan()));
        Assert.True(general.GetPixelSpan().SequenceEqual(upright.GetPixelSpan()));
    }

    /// <summary>
    /// Faded at rest, a picture is laid to the bit as Skia lays it, for every alpha of its own and every channel under it, at
    /// every fade from none to nearly opaque: cut by the target's edge and by the clip, and with rows wholly clear.
    /// </summary>
    [Fact]
    public void AFadedPictureAtRestIsLaidToTheBitAsSkiaLaysIt()
    {
        // Each column an alpha, and each row a share of it in each channel; some rows wholly clear.
        using var bitmap = new SKBitmap(new SKImageInfo(256, 256, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        for (int i = 0; i < pixels.Length; i++)
        {
            var (alpha, share) = ((uint)i % 256, (uint)i / 256);
            pixels[i] = share % 37 == 5 ? 0 : alpha << 24 | share * alpha / 255 << 16 | (255 - share) * alpha / 255 << 8 | share * 7 % 256 * alpha / 255;
        }

        using var faded = new Raster(SKImage.FromBitmap(bitmap), new Rect(Vector2.Zero, new Vector2(256)));
        var random = new Random(3);
        var ground = new uint[300 * 280];
        random.NextBytes(MemoryMarshal.AsBytes(ground.AsSpan()));
        var clip = new SKRectI(4, 3, 290, 260);
        foreach (byte alpha in (ReadOnlySpan<byte>)[0, 1, 2, 63, 127, 128, 200, 253, 254])
        {
            using var skia = Target(ground);
            using var ours = Target(ground);
            using (var canvas = new SKCanvas(skia))
            using (var paint = new SKPaint { Color = SKColors.White.WithAlpha(alpha) })
            {
                canvas.ClipRect(clip);
                canvas.DrawImage(faded.Image, -9, 30, new SKSamplingOptions(SKFilterMode.Nearest), paint);
            }

            Resampler.Fade(faded, -9, 30, alpha, ours.PeekPixels(), clip);
            Assert.True(skia.GetPixelSpan().SequenceEqual(ours.GetPixelSpan()), $"{alpha}");
        }
    }

    private static SKBitmap Target(uint[] pixels)
    {
        var bitmap = new SKBitmap(new SKImageInfo(300, 280, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        MemoryMarshal.AsBytes(pixels.AsSpan()).CopyTo(bitmap.GetPixelSpan());
        return bitmap;
    }
}
