using SkiaSharp;

namespace Pellowdrift.Platform;

/// <summary>Draws a scene: the one path to the window, to screenshots and to the tests.</summary>
public sealed class Renderer : IDisposable
{
    private static readonly SKColor Margin = new(0x24, 0x15, 0x0A);

    private readonly Painter painter = new();
    private float scale;
    private InlineSprites? inline;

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
        Draw(scene, surface.Canvas, width, height);
        using var pixels = surface.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, 3));
        return png!.ToArray();
    }

    public void Draw(Scene scene, SKCanvas canvas, int width, int height)
    {
        var letterbox = Letterbox.Fit(scene.ScreenSize, width, height);
        if (letterbox.Scale <= 0)
            return;
        if (letterbox.Scale != scale)
            painter.Forget();
        scale = letterbox.Scale;
        scene.TryGetShared(out inline);

        var screen = new Placement(scene.Root.ToScreen * letterbox.ToWindow, scene.ScreenSize, 1, scale, false);
        var bounds = screen.Area.PixelsUnder(screen.ToWindow);
        canvas.Clear(Margin);
        int saved = canvas.Save();
        try
        {
            canvas.ClipRect(bounds);
            DrawObject(canvas, scene.Root, screen, bounds);
            DrawGui(canvas, scene, screen);
        }
        finally
        {
            canvas.RestoreToCount(saved);
        }

        painter.EndFrame(4L * (long)(bounds.Width * bounds.Height));
    }

    public void Dispose() => painter.Dispose();

    private void DrawObject(SKCanvas canvas, SceneObject drawn, in Placement at, SKRect clip)
    {
        if (at.Alpha <= 0 || at.ToWindow.GetDeterminant() == 0)
            return;

        ScrollList? list = null;
        for (int i = 0; i < drawn.Components.Count; i++)
        {
            switch (drawn.Components[i])
            {
                case Graphic { Enabled: true } graphic:
                    painter.Draw(canvas, graphic, at, inline);
                    break;
                case ScrollList scrollList:
                    list = scrollList;
                    break;
                case Camera camera:
                    DrawWorld(canvas, camera, at, clip);
                    return;
            }
        }

        if (list == null)
        {
            DrawChildren(canvas, drawn, at, clip, cull: false);
            return;
        }

        clip = at.Area.PixelsUnder(at.ToWindow);
        canvas.Save();
        canvas.ClipRect(clip);
        DrawChildren(canvas, list.Content, at.Of(list.Content), clip, cull: true);
        canvas.Restore();
    }

    private void DrawChildren(SKCanvas canvas, SceneObject parent, in Placement at, SKRect clip, bool cull)
    {
        for (int i = 0; i < parent.Children.Count; i++)
        {
            var child = parent.Children[i];
            if (!child.ActiveInHierarchy)
                continue;

            var placed = at.Of(child);
            if (!cull || clip.IntersectsWith(placed.Area.PixelsUnder(placed.ToWindow)))
                DrawObject(canvas, child, placed, clip);
        }
    }

    private void DrawWorld(SKCanvas canvas, Camera camera, in Placement viewport, SKRect clip)
    {
        var world = viewport.Of(camera.World) with { Gliding = true };
        foreach (var visible in camera.VisibleBackToFront())
            DrawObject(canvas, visible, world.Of(visible.Parent!).Of(visible), clip);
    }

    private void DrawGui(SKCanvas canvas, Scene scene, in Placement screen)
    {
        foreach (var (rect, text, style, backed) in scene.Gui.Items)
        {
            var at = screen with { ToWindow = Matrix3x2.CreateTranslation(rect.Center - screen.Size / 2) * screen.ToWindow, Size = rect.Size };
            if (backed)
                painter.DrawFill(canvas, Color.Black with { A = 0.7f }, at);
            painter.DrawText(canvas, text, style, style.Color, at, null);
        }
    }
}
