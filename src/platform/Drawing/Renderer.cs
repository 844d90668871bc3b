using SkiaSharp;

namespace Pellowdrift.Platform;

/// <summary>Draws a scene: the one path to the window, to screenshots and to the tests.</summary>
/// <param name="live">
/// For a window, where a frame on time matters more than an exact one. Rasters are made in the background, and after the first
/// frame a graphic whose raster is late keeps its last look, or appears a little later together with what lies on it.
/// </param>
public sealed class Renderer(bool live = false) : IDisposable
{
    /// <summary>How long a window has to keep a new size before anything is rasterised for it.</summary>
    private const int FramesToSettle = 10;

    private static readonly TimeSpan Patience = TimeSpan.FromMilliseconds(5);
    private static readonly SKColor Margin = new(0x24, 0x15, 0x0A);

    private readonly DisplayList list = new();
    private readonly RasterStore rasters = new(inBackground: live);
    private readonly Painter painter = new();
    private float scale;
    private int framesAtScale;
    private float density;

    /// <summary>The last frame went without a raster that was still being made.</summary>
    public bool IsIncomplete { get; private set; }

    /// <summary>A picture of the scene without alpha, at the screen's own size unless a height is given.</summary>
    public static byte[] Screenshot(Scene scene, int? height = null)
    {
        using var renderer = new Renderer();
        var size = scene.ScreenSize * ((height ?? scene.ScreenSize.Y) / scene.ScreenSize.Y);
        return renderer.DrawPng(scene, (int)MathF.Round(size.X), (int)MathF.Round(size.Y));
    }

    public byte[] DrawPng(Scene scene, int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Opaque));
        Draw(scene, surface, width, height);
        using var pixels = surface.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, 3));
        return png!.ToArray();
    }

    public void Draw(Scene scene, SKSurface surface, int width, int height)
    {
        var letterbox = Letterbox.Fit(scene.ScreenSize, width, height);
        if (letterbox.Scale <= 0)
            return;

        bool isFirst = density == 0;
        FollowScale(letterbox.Scale, atOnce: isFirst || !live);
        var screen = new Placement(scene.Root.ToScreen * letterbox.ToWindow, scene.ScreenSize, 1, density, false);
        var bounds = screen.Area.PixelsUnder(screen.ToWindow);
        list.Rebuild(scene.Root, screen, bounds);

        scene.TryGetShared(out InlineSprites? inline);
        rasters.Request(list.Visible, inline);
        rasters.WaitForNew(isFirst ? Timeout.InfiniteTimeSpan : Patience);

        painter.Begin(surface, Margin);
        Paint(list.Visible);
        painter.ClipTo(bounds);
        PaintGui(scene.Gui, screen);

        // What is covered now, as the field is by the loading screen, is about to be needed.
        if (live)
            rasters.Request(list.Covered, inline);
        rasters.EndFrame(4L * (long)(bounds.Width * bounds.Height));
    }

    public void Dispose()
    {
        rasters.Dispose();
        painter.Dispose();
    }

    private void FollowScale(float now, bool atOnce)
    {
        framesAtScale = now == scale ? Math.Min(framesAtScale + 1, FramesToSettle) : 0;
        scale = now;
        if (atOnce || framesAtScale == FramesToSettle)
            density = now;
    }

    private void Paint(ReadOnlySpan<Mark> marks)
    {
        IsIncomplete = false;
        for (int i = 0; i < marks.Length; i++)
        {
            ref readonly var mark = ref marks[i];
            painter.ClipTo(mark.Clip);
            if (mark.Graphic is Fill)
                painter.DrawFill(mark.Graphic.Color, mark.At);
            else if (mark.Raster == null)
                continue;
            else if (RasterOrLast(mark.Graphic, mark.Raster) is not { } raster)
                i += mark.Carried;
            else if (mark.Graphic is Image image)
                painter.DrawImage(image, raster, mark.At);
            else
                painter.DrawText(raster, mark.Graphic.Color.A, mark.At);
        }
    }

    private Raster? RasterOrLast(Graphic graphic, Task<Raster> wanted)
    {
        if (!wanted.IsCompleted)
        {
            IsIncomplete = true;
            return graphic.LastRaster is { IsDisposed: false } last ? last : null;
        }

        var raster = wanted.GetAwaiter().GetResult();
        if (live)
            graphic.LastRaster = raster;
        return raster;
    }

    private void PaintGui(Gui gui, in Placement screen)
    {
        foreach (var (rect, text, style, backed) in gui.Items)
        {
            var toScreen = Matrix3x2.CreateTranslation(rect.Center - screen.Size / 2);
            var at = screen with { ToWindow = toScreen * screen.ToWindow, Size = rect.Size };
            if (backed)
                painter.DrawFill(Color.Black with { A = 0.7f }, at);
            if (rasters.Request(text, style, style.Color, at, null) is { } raster)
                painter.DrawText(raster.GetAwaiter().GetResult(), style.Color.A, at);
        }
    }
}
