using SkiaSharp;

namespace Pellowdrift.Platform;

/// <summary>
/// Shows scenes in the window of the OpenGL context, which has to stay current from creation to disposal. A frame is drawn in parts
/// in memory, exactly as in software, and only the parts drawn anew go up into a texture that keeps the frame, since the window's
/// own buffer is gone after each swap; the texture is copied into the window whenever something has changed. Drawing the whole
/// frame on the card would cost more than copying it, and a card cut to the changed parts blends their edges apart.
/// </summary>
public sealed class OpenGLTarget : IDisposable
{
    /// <summary>What the window's stencil buffer must have.</summary>
    public const int StencilBits = 8;

    private const uint WindowFramebuffer = 0;

    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    private readonly SoftwareTarget drawing;
    private readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    private readonly GRGlInterface functions;
    private readonly GRContext context;
    private SKBitmap? pixels;
    private SKSurface? window;
    private SKSurface? frame;
    private SKSizeI size;

    private OpenGLTarget(GRGlInterface functions, GRContext context, bool live) =>
        (this.functions, this.context, drawing) = (functions, context, new SoftwareTarget(live));

    /// <summary>Null when the driver lacks something that drawing needs.</summary>
    /// <param name="findFunction">Gives the address of an OpenGL function by its name.</param>
    /// <param name="live">As <see cref="Renderer"/> takes it: for a player's window, and not for one compared with frames drawn whole.</param>
    public static OpenGLTarget? TryCreate(Func<string, nint> findFunction, bool live = true)
    {
        // GLX answers every name with an address, and calling the made-up ones for EGL would crash.
        var functions = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : findFunction(name));
        if (functions is not null && GRContext.CreateGl(functions) is { } context)
            return new OpenGLTarget(functions, context, live);

        functions?.Dispose();
        return null;
    }

    /// <summary>The last frame was drawn, and has to be shown; otherwise it would have looked the same as the one before.</summary>
    public bool HasDrawn => Changed.Count > 0;

    /// <summary>Where the last frame drew, from the window's top left; empty when it drew nothing.</summary>
    public IReadOnlyList<PixelRect> Changed { get; private set; } = [];


    /// <summary>The window no longer shows the last frame, as after it has been drawn over.</summary>
    public void Forget() => drawing.Forget();

    /// <summary>False when the driver gives nothing to draw on.</summary>
    public bool TryDraw(Scene scene, int width, int height)
    {
        Changed = [];
        if (window is null || frame is null || pixels is null || size != new SKSizeI(width, height))
        {
            Resize(width, height);
            size = new SKSizeI(width, height);
        }

        if (window is null || frame is null || pixels is null || context.IsAbandoned)
            return false;

        var changed = drawing.Draw(scene, new PixelBuffer(pixels.GetPixels(), width, height, pixels.RowBytes));
        foreach (var rect in changed)
        {
            // The part is read where it lies, as late as the card takes it, which is before the next frame is drawn.
            var info = pixels.Info.WithSize(rect.Width, rect.Height);
            using var part = SKImage.FromPixels(info, pixels.GetAddress(rect.X, rect.Y), pixels.RowBytes);
            frame.Canvas.DrawImage(part, rect.X, rect.Y, Exact, copy);
        }

        Changed = changed;
        if (!HasDrawn)
            return true;

        using (var kept = frame.Snapshot())
            window.Canvas.DrawImage(kept, 0, 0, Exact, copy);
        context.Flush();
        return true;
    }

    public void Dispose()
    {
        drawing.Dispose();
        copy.Dispose();
        window?.Dispose();
        frame?.Dispose();
        pixels?.Dispose();
        context.Dispose();
        functions.Dispose();
    }

    private void Resize(int width, int height)
    {
        window?.Dispose();
        frame?.Dispose();
        pixels?.Dispose();
        var framebuffer = new GRGlFramebufferInfo(WindowFramebuffer, SKColorType.Rgba8888.ToGlSizedFormat());
        using var target = new GRBackendRenderTarget(width, height, sampleCount: 0, StencilBits, framebuffer);
        window = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        frame = SKSurface.Create(context, budgeted: false, info, sampleCount: 0, GRSurfaceOrigin.TopLeft);
        pixels = new SKBitmap(info.WithColorType(SoftwareTarget.Order));
    }
}
