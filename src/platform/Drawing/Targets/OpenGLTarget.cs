using SkiaSharp;

namespace Pellowdrift.Platform;

/// <summary>Draws scenes into the window of the OpenGL context, which has to stay current from creation to disposal.</summary>
public sealed class OpenGLTarget : IDisposable
{
    /// <summary>What the window's stencil buffer must have.</summary>
    public const int StencilBits = 8;

    private const uint WindowFramebuffer = 0;

    private readonly Renderer renderer = new(live: true, Redrawing.WhenChanged);
    private readonly GRGlInterface functions;
    private readonly GRContext context;
    private SKSurface? surface;
    private SKSizeI size;

    private OpenGLTarget(GRGlInterface functions, GRContext context) => (this.functions, this.context) = (functions, context);

    /// <summary>Null when the driver lacks something that drawing needs.</summary>
    /// <param name="findFunction">Gives the address of an OpenGL function by its name.</param>
    public static OpenGLTarget? TryCreate(Func<string, nint> findFunction)
    {
        // GLX answers every name with an address, and calling the made-up ones for EGL would crash.
        var functions = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : findFunction(name));
        if (functions is not null && GRContext.CreateGl(functions) is { } context)
            return new OpenGLTarget(functions, context);

        functions?.Dispose();
        return null;
    }

    /// <summary>The last frame was drawn, and has to be shown; otherwise it would have looked the same as the one before.</summary>
    public bool HasDrawn => renderer.Changed.Count > 0;

    /// <summary>The window no longer shows the last frame, as after it has been drawn over.</summary>
    public void Forget() => renderer.Forget();

    /// <summary>False when the driver gives nothing to draw on.</summary>
    public bool TryDraw(Scene scene, int width, int height)
    {
        if (surface is null || size != new SKSizeI(width, height))
        {
            renderer.Forget();
            surface?.Dispose();
            var framebuffer = new GRGlFramebufferInfo(WindowFramebuffer, SKColorType.Rgba8888.ToGlSizedFormat());
            using var target = new GRBackendRenderTarget(width, height, sampleCount: 0, StencilBits, framebuffer);
            surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            size = new SKSizeI(width, height);
        }

        if (surface is null || context.IsAbandoned)
            return false;

        renderer.Draw(scene, surface, width, height);
        if (HasDrawn)
            context.Flush();
        return true;
    }

    public void Dispose()
    {
        renderer.Dispose();
        surface?.Dispose();
        context.Dispose();
        functions.Dispose();
    }
}
