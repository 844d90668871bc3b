/*
 * Draws scenes through an OpenGL context on a window of its own. TryCreate is the only way in: it
 * asks for buffers, then makes window, context and target in turn, and hands over a presenter only
 * when all of them work. TryPresent then draws and swaps for each frame, and Dispose takes
 * everything down in reverse.
 */
using System.Drawing;
using SDL;
using static SDL.SDL3;

namespace Pellowdrift.Desktop;

/// <summary>Draws with the graphics card.</summary>
internal sealed unsafe class OpenGLPresenter : IPresenter
{
    private readonly SDL_GLContextState* context;
    private readonly OpenGLTarget target;

    private OpenGLPresenter(SDL_Window* window, SDL_GLContextState* context, OpenGLTarget target)
    {
        Window = window;
        this.context = context;
        this.target = target;
    }

    public SDL_Window* Window { get; }

    /// <summary>Null when OpenGL is not wanted or does not work, or, unless the player insists on it, is only emulated.</summary>
    public static OpenGLPresenter? TryCreate(Size size, RendererChoice choice, ILog log)
    {
        // These cases leave before a window exists, so there is nothing to destroy. A player who
        // insists on OpenGL skips this look for a card and the emulation test below.
        if (choice == RendererChoice.Software || (choice == RendererChoice.Auto && !GraphicsCard.MayBePresent()))
            return null;

        // SDL reads these attributes when it makes the window and context, so they have to be set
        // first.
        RequestBuffers();
        var window = SdlWindow.Create(size, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        var context = window is null ? null : SDL_GL_CreateContext(window);
        string description = context is null ? $"{SDL_GetError()}" : GraphicsCard.Name();
        // The target is tried last, so on failure only the window and context are left to destroy.
        if (context is not null
            && (choice == RendererChoice.OpenGL || !GraphicsCard.IsEmulated(description))
            && OpenGLTarget.TryCreate(name => SDL_GL_GetProcAddress(name)) is { } target)
        {
            SDL_GL_SetSwapInterval(1);
            log.Info($"Drawing with OpenGL ({description}).");
            return new OpenGLPresenter(window, context, target);
        }

        log.Info($"Drawing in software, as OpenGL will not do ({description}).");
        Destroy(window, context);
        return null;
    }

    public bool ShowedChange => target.HasDrawn;

    public bool TryPresent(Scene scene)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(Window, &width, &height);
        // An unchanged frame skips the swap and still counts as success; false comes only from a
        // failed draw or swap.
        return target.TryDraw(scene, Math.Max(width, 1), Math.Max(height, 1)) && (!target.HasDrawn || SDL_GL_SwapWindow(Window));
    }

    public void Forget() => target.Forget();

    public void Dispose()
    {
        // The target goes first, while its context still exists.
        target.Dispose();
        Destroy(Window, context);
    }

    private static void RequestBuffers()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, OpenGLTarget.StencilBits);
    }

    /// <summary>
    /// Either may be null: without a window there is no context, and a window may have been refused
    /// one.
    /// </summary>
    private static void Destroy(SDL_Window* window, SDL_GLContextState* context)
    {
        if (context is not null)
            SDL_GL_DestroyContext(context);

        if (window is not null)
            SDL_DestroyWindow(window);
    }
}
