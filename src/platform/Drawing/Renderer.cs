using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pellowdrift.Platform;

/// <summary>Draws a scene: the one path to the window, to screenshots and to the tests.</summary>
/// <param name="live">
/// For a window, where a frame on time matters more than an exact one. Rasters are made in the background, and after the first
/// frame a graphic whose raster is late keeps its last look, or appears a little later together with what lies on it.
/// </param>
/// <param name="redrawing">Whether a frame may leave alone what has not changed since the last one on the same surface.</param>
public sealed class Renderer(bool live = false, Redrawing redrawing = Redrawing.Always) : IDisposable
{
    /// <summary>How long a window has to keep a new size before anything is rasterised for it.</summary>
    private const int FramesToSettle = 10;

    /// <summary>Filtering reaches this far past the place of a raster or a fill, and snapping to whole pixels half as far.</summary>
    private const float Spread = 2;

    /// <summary>The pixels that a cover has to hide of a clip to be left out of it, rather than drawn under and over.</summary>
    private const float LeastLeftOut = 128 * 128;

    private static readonly TimeSpan Patience = TimeSpan.FromMilliseconds(5);
    private static readonly SKColor Margin = new(0x24, 0x15, 0x0A);

    private readonly DisplayList list = new();
    private readonly RasterStore rasters = new(inBackground: live);
    private readonly Painter painter = new();
    private readonly Changes changes = new();
    private readonly Edges edges = new(Margin);
    private readonly FrameList<Drawn> drawn = new();
    private readonly List<PixelRect> changed = [];
    private readonly List<SKRect> sectors = [];
    private readonly List<(int Index, SKRect Cover)> covers = [];
    private readonly FrameList<SKRect> boundsOf = new();
    private float scale;
    private int framesAtScale;
    private float density;

    /// <summary>The last frame went without a raster that was still being made.</summary>
    public bool IsIncomplete { get; private set; }

    /// <summary>Where the last frame drew, in window pixels: empty when it drew nothing, as it looked the same as the one before.</summary>
    public IReadOnlyList<PixelRect> Changed => changed;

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

    /// <summary>The surface no longer shows the last frame, so the next one is drawn whole.</summary>
    public void Forget() => changes.Forget();

    public void Draw(Scene scene, SKSurface surface, int width, int height)
    {
        changed.Clear();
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
        rasters.Request(list.Backdrop, inline);
        rasters.WaitForNew(isFirst ? Timeout.InfiniteTimeSpan : Patience);

        var window = new SKRectI(0, 0, width, height);
        edges.Follow(list.Backdrop, bounds, window);
        Resolve(list.Visible, scene.Gui, screen);
        if (redrawing != Redrawing.Always)
            Compare(window);

        // A surface that keeps no last frame is drawn whole, or not at all.
        if (redrawing == Redrawing.Always || (redrawing == Redrawing.WhenChanged && changed.Count > 0))
        {
            changed.Clear();
            changed.Add(new PixelRect(0, 0, width, height));
        }

        if (changed.Count > 0)
            Paint(surface);

        // What is covered now, as the field is by the loading screen, is about to be needed.
        if (live)
            rasters.Request(list.Covered, inline);
        rasters.EndFrame(4L * (long)(bounds.Width * bounds.Height));
    }

    public void Dispose()
    {
        rasters.Dispose();
        painter.Dispose();
        edges.Dispose();
    }

    private void FollowScale(float now, bool atOnce)
    {
        framesAtScale = now == scale ? Math.Min(framesAtScale + 1, FramesToSettle) : 0;
        scale = now;
        if (atOnce || framesAtScale == FramesToSettle)
            density = now;
    }

    /// <summary>Settles what each mark is to draw, and where.</summary>
    private void Resolve(ReadOnlySpan<Mark> marks, Gui gui, in Placement screen)
    {
        drawn.Restart();
        IsIncomplete = false;
        for (int i = 0; i < marks.Length; i++)
        {
            ref readonly var mark = ref marks[i];
            if (mark.Graphic is Fill)
                drawn.Add(Drawn.Of(mark.Graphic, null, mark.At, mark.Clip));
            else if (mark.Raster == null)
                continue;
            else if (RasterOrLast(mark.Graphic, mark.Raster) is not { } raster)
                i += mark.Carried;
            else
                drawn.Add(Drawn.Of(mark.Graphic, raster, mark.At, mark.Clip));
        }

        var screenBounds = screen.Area.PixelsUnder(screen.ToWindow);
        foreach (var (rect, text, style, backed) in gui.Items)
        {
            var toScreen = Matrix3x2.CreateTranslation(rect.Center - screen.Size / 2);
            var at = screen with { ToWindow = toScreen * screen.ToWindow, Size = rect.Size };
            var raster = rasters.Request(text, style, style.Color, at, null)?.GetAwaiter().GetResult();
            if (backed || raster != null)
                drawn.Add(Drawn.Of(text, raster, at, screenBounds, style.Color, backed));
        }

        drawn.Settle();
    }

    private void Compare(SKRectI window)
    {
        changes.Begin();
        foreach (var (look, area) in edges.Looks)
            changes.Add(look, area, SKRect.Empty);

        // Part of a sector's smoothed edge would come out a shade apart from the whole of it. Sectors are few, and are picked out
        // once rather than looked for again in each rectangle.
        sectors.Clear();
        foreach (ref readonly var item in drawn.Span)
        {
            // What glides moves on in nearly every frame, and seldom hides the whole width or height of something else: its cover
            // is not worth trying on every change.
            changes.Add(item.Look, item.Hash, item.Bounds, item.At.Gliding ? SKRect.Empty : item.Cover);
            if (item.Look is { Drawn: Image { FillMethod: FillMethod.Radial }, FillAmount: < 1 })
                sectors.Add(item.Bounds);
        }

        changes.Compare(window);
        foreach (var rect in changes.Found)
        {
            var part = rect;
            foreach (var bounds in sectors)
            {
                if (bounds.IntersectsWith(part))
                    part = SKRectI.Union(part, SKRectI.Intersect(SKRectI.Ceiling(bounds), window));
            }

            changed.Add(new PixelRect(part.Left, part.Top, part.Width, part.Height));
        }
    }

    private void Paint(SKSurface surface)
    {
        painter.Begin(surface);
        var items = drawn.Span;

        // Each part asks of every item whether it touches the part, and of every cover whether it hides it: side by side, their
        // rectangles are read faster than from within the items.
        boundsOf.Restart();
        covers.Clear();
        for (int i = 0; i < items.Length; i++)
        {
            boundsOf.Add(items[i].Bounds);
            if (!items[i].Cover.IsEmpty)
                covers.Add((i, items[i].Cover));
        }

        var bounds = boundsOf.Span;

        foreach (var rect in changed)
        {
            var part = SKRect.Create(rect.X, rect.Y, rect.Width, rect.Height);
            painter.ClipTo(part);

            // Whatever lies under an opaque picture that hides the whole part, the ground included, need not be drawn.
            int firstCover = covers.Count - 1;
            while (firstCover >= 0 && !covers[firstCover].Cover.Contains(part))
                firstCover--;

            int first = firstCover >= 0 ? covers[firstCover].Index : 0;
            if (firstCover < 0)
            {
                painter.Clear(Margin);
                edges.Paint(painter, part);
            }

            for (int i = first; i < items.Length; i++)
            {
                if (!bounds[i].IntersectsWith(part))
                    continue;

                ref readonly var item = ref items[i];
                var clip = SKRect.Intersect(item.Look.Clip, part);
                if (clip.IsEmpty)
                    continue;

                painter.ClipTo(clip);
                if (i == first && firstCover >= 0)
                    LeaveOutCovered(item, firstCover, clip);
                Paint(item);
            }
        }
    }

    /// <summary>
    /// A picture copied as it is, such as the background, need not be drawn where something opaque drawn after it covers much of
    /// it, as a window's panel does. A small cover, as a bee's body is, is left to be drawn over: copying the pixels under it costs
    /// less than the clip that would leave them out, and less too than finding, row by row, the opaque pixels that the bees will put
    /// in place of it and copying the ground in pieces around them.
    /// </summary>
    private void LeaveOutCovered(in Drawn item, int cover, SKRect clip)
    {
        // Whether the picture is copied is asked only once something hides enough of it.
        bool? copied = null;
        foreach (var (_, above) in CollectionsMarshal.AsSpan(covers)[(cover + 1)..])
        {
            var hidden = SKRect.Intersect(above, clip);
            if (hidden.Width * hidden.Height < LeastLeftOut)
                continue;

            copied ??= item.Look is { Drawn: Image image, Raster: { } raster } && Painter.IsCopied(image, raster, item.At);
            if (copied == false)
                return;
            painter.ClipOut(above);
        }
    }

    private void Paint(in Drawn item)
    {
        var at = item.At;
        switch (item.Look.Drawn)
        {
            case Fill fill:
                painter.DrawFill(fill.Color, at);
                break;
            case Image image:
                painter.DrawImage(image, item.Look.Raster!, at);
                break;
            case Graphic:
                painter.DrawText(item.Look.Raster!, item.Look.Color.A, at);
                break;
            default:
                if (item.Look.Silhouette)
                    painter.DrawFill(Color.Black with { A = 0.7f }, at);
                if (item.Look.Raster is { } raster)
                    painter.DrawText(raster, item.Look.Color.A, at);
                break;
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
        if (live && graphic.LastRaster != raster)
            graphic.LastRaster = raster;
        return raster;
    }

    /// <summary>One thing to draw, with the pixels that it may touch and those that it hides.</summary>
    private readonly record struct Drawn(Look Look, Placement At, SKRect Bounds, SKRect Cover)
    {
        /// <summary>The look's hash, worked out with it.</summary>
        public int Hash { get; } = Look.GetHashCode();

        /// <summary>A graphic as it is drawn: the same as in the last frame, unless something that decides it has changed.</summary>
        public static Drawn Of(Graphic graphic, Raster? raster, in Placement at, SKRect clip)
        {
            var image = graphic as Image;
            var (color, fillAmount, silhouette) = (graphic.Color, image?.FillAmount ?? 1, image?.Silhouette ?? false);
            var held = graphic.HeldLook as Held;
            bool same = held != null && held.Raster == raster && held.Clip == clip && held.Color == color && held.FillAmount == fillAmount
                && held.Silhouette == silhouette;
            if (same && held!.Given == at)
                return held.Drawn;

            // A picture that glides keeps to quarters of a pixel, and is drawn as before while it hovers within one.
            var placed = raster == null ? at : Painter.OnQuarters(raster, at);
            if (same && held!.Drawn.At == placed)
            {
                held.Given = at;
                return held.Drawn;
            }

            var drawn = Of(graphic, raster, placed, clip, color, backed: false);
            graphic.HeldLook = held ??= new Held();
            (held.Raster, held.Given, held.Clip, held.Color, held.FillAmount, held.Silhouette) = (raster, at, clip, color, fillAmount, silhouette);
            held.Drawn = drawn;
            return drawn;
        }

        public static Drawn Of(object what, Raster? raster, in Placement at, SKRect clip, Color color, bool backed)
        {
            var image = what as Image;
            var look = new Look(
                what, raster, at.ToWindow, at.Size, at.Alpha, at.Gliding, clip, color, image?.FillAmount ?? 1, image?.Silhouette ?? backed);

            // A fill, and a backed label, cover their place; a raster, its ink.
            var pixelsToWindow = raster?.PixelsToWindow(at.ToWindow).ToSkia() ?? default;
            var area = raster == null || backed ? Under(at.Area, at.ToWindow) : InkUnder(raster, pixelsToWindow);

            // A sector is cut from around the picture, and only the whole of the cut gives the same smoothed edge.
            if (image is { FillMethod: FillMethod.Radial, FillAmount: < 1 } && raster != null)
                area = SKRect.Union(area, Under(Rect.Around(Vector2.Zero, raster.Area.Size * 1.5f), at.ToWindow));
            area.Inflate(Spread, Spread);
            var bounds = SKRect.Intersect(area, clip);

            // What an opaque picture, or the opaque middle of a window's frame, hides needs no drawing.
            var cover = SKRect.Empty;
            if (at is { Alpha: >= 1, ToWindow: { M12: 0, M21: 0 } } && color.A >= 1)
            {
                // A picture copied as it is hides its opaque pixels wholly; otherwise their edge is smoothed with what lies beneath.
                var copiedAt = image != null && raster != null ? Painter.CopiedAt(image, raster, at) : null;
                if (what is Fill)
                    cover = at.Area.PixelsUnder(at.ToWindow);
                else if (image is { FillAmount: 1, Silhouette: false } && raster is { Solid.IsEmpty: false })
                    cover = copiedAt is { } exactly ? exactly.ToSkia().MapRect(raster.Solid) : pixelsToWindow.MapRect(raster.Solid);

                if (copiedAt == null)
                    cover.Inflate(-Spread, -Spread);
                cover = WholePixelsIn(SKRect.Intersect(cover, clip));
            }

            // A cover narrower than a pixel comes out of the rounding turned inside out, and hides nothing.
            return new Drawn(look, at, bounds.IsEmpty ? SKRect.Empty : bounds, cover is { Width: > 0, Height: > 0 } ? cover : SKRect.Empty);
        }

        /// <summary>Only the pixels that lie wholly inside, since a clip's edge may cut one in part.</summary>
        private static SKRect WholePixelsIn(SKRect rect) =>
            new(MathF.Ceiling(rect.Left), MathF.Ceiling(rect.Top), MathF.Floor(rect.Right), MathF.Floor(rect.Bottom));

        private static SKRect Under(Rect rect, Matrix3x2 toWindow) =>
            toWindow.ToSkia().MapRect(new SKRect(rect.Min.X, rect.Min.Y, rect.Max.X, rect.Max.Y));

        private static SKRect InkUnder(Raster raster, in SKMatrix pixelsToWindow)
        {
            var (least, greatest) = (raster.Ink.Least, raster.Ink.Greatest);
            return pixelsToWindow.MapRect(new SKRect(least.X, least.Y, greatest.X, greatest.Y));
        }
    }

    /// <summary>What a graphic was last drawn as, and all that decided it.</summary>
    private sealed class Held
    {
        public Raster? Raster { get; set; }

        /// <summary>Where the graphic was to go, before it was put on a quarter of a pixel.</summary>
        public Placement Given { get; set; }
        public SKRect Clip { get; set; }
        public Color Color { get; set; }
        public float FillAmount { get; set; }
        public bool Silhouette { get; set; }
        public Drawn Drawn { get; set; }
    }
}
