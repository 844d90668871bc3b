/*
 * Draws a fixed picture with bare Skia, whose time serves as the unit for a game's frame. The
 * constructor makes the images, font and paints once, so that Draw costs only drawing. Each Draw
 * advances the frame counter, which Place turns into a small movement.
 */
using SkiaSharp;

namespace Pellowdrift.Tools.Bench;

/// <summary>
/// What a frame is measured against: Skia with no game around it, drawing a background, 24 sprites of a bee's size that glide
/// between pixels, and 25 outlined labels.
/// </summary>
internal sealed class Floor : IDisposable
{
    private const int Sprites = 24;
    private const int Labels = 25;

    private readonly SKSurface window;
    private readonly SKImage background;
    private readonly SKImage sprite;
    private readonly SKTypeface typeface;
    private readonly SKFont font;
    private readonly SKPaint letters = new() { IsAntialias = true, Color = SKColors.White };
    private readonly SKPaint outline = new() { IsAntialias = true, IsStroke = true, StrokeJoin = SKStrokeJoin.Round };
    private int frame;

    public Floor(int height)
    {
        // A 9:16 window: 960 high gives 540 wide, with sprites of 96 and letters of 21.3.
        var size = new SKImageInfo(height * 9 / 16, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        window = SKSurface.Create(size);
        background = Disc(size.WithAlphaType(SKAlphaType.Opaque), SKColors.Green);
        sprite = Disc(size.WithSize(height / 10, height / 10), SKColors.Transparent);
        typeface = SKTypeface.FromStream(typeof(Scene).Assembly.GetManifestResourceStream("Roboto-Black.ttf"));
        font = new SKFont(typeface, height / 45f);
        outline.StrokeWidth = font.Size / 5;
    }

    public void Draw()
    {
        var canvas = window.Canvas;
        frame++;
        canvas.DrawImage(background, 0, 0, SKSamplingOptions.Default);
        for (int i = 0; i < Sprites; i++)
            canvas.DrawImage(sprite, Place(i), new SKSamplingOptions(SKFilterMode.Linear));

        for (int i = 0; i < Labels; i++)
        {
            // The outline comes first, so that the letters cover the inner half of its stroke.
            canvas.DrawText("123.45K", Place(i), SKTextAlign.Left, font, outline);
            canvas.DrawText("123.45K", Place(i), SKTextAlign.Left, font, letters);
        }
    }

    public void Dispose()
    {
        // In reverse order of creation: the font goes before its typeface, the images before the
        // window.
        foreach (var owned in new IDisposable[] { outline, letters, font, typeface, sprite, background, window })
            owned.Dispose();
    }

    private static SKImage Disc(SKImageInfo size, SKColor ground)
    {
        using var surface = SKSurface.Create(size);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.Gold };
        surface.Canvas.Clear(ground);
        surface.Canvas.DrawCircle(size.Width / 2f, size.Height / 2f, size.Width / 2f, paint);
        // The snapshot outlives the surface, which is disposed on return; the caller owns the
        // image.
        return surface.Snapshot();
    }

    /// <summary>
    /// Five to a row. At a width of 540 and a height of 960, i = 7 is in column 2 of row 1: x is
    /// 216 give or take one pixel, y is 274.6.
    /// </summary>
    private SKPoint Place(int i) =>
        new((i % 5 + 0.2f) * background.Width / 5.5f + MathF.Sin(frame * 0.05f + i), (i / 5 + 1) * background.Height / 7f + 0.3f);
}
