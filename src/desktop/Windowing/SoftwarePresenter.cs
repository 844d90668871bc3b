using System.Drawing;
using SDL;
using static SDL.SDL3;

namespace Pellowdrift.Desktop;

/// <summary>Draws with the processor into the window's own pixels.</summary>
internal sealed unsafe class SoftwarePresenter : IPresenter
{
    private readonly SoftwareTarget target = new();

    /// <exception cref="StartupException">No window could be made.</exception>
    public SoftwarePresenter(Size size)
    {
        // SDL would pass the pixels through OpenGL, which without a graphics card costs more than drawing them did. The other
        // drivers have no plainer way.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");

        Window = SdlWindow.Create(size);
        if (Window is null)
            throw new StartupException($"The window cannot be opened: {SDL_GetError()}");
    }

    public SDL_Window* Window { get; }

    public bool ShowedChange { get; private set; }

    public bool TryPresent(Scene scene)
    {
        // Asked for every frame, as resizing replaces it.
        var surface = SDL_GetWindowSurface(Window);
        if (surface is null)
            return false;

        ShowedChange = true;
        if (surface->format is not (SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888))
            return TryDrawConverting(scene, surface) && SDL_UpdateWindowSurface(Window);

        // Only what has changed is shown anew, and nothing at all when the frame would look the same.
        var changed = Draw(surface, scene);
        ShowedChange = changed.Count > 0;
        if (changed.Count == 0)
            return true;

        Span<SDL_Rect> rects = stackalloc SDL_Rect[changed.Count];
        for (int i = 0; i < changed.Count; i++)
            rects[i] = new SDL_Rect { x = changed[i].X, y = changed[i].Y, w = changed[i].Width, h = changed[i].Height };
        fixed (SDL_Rect* first = rects)
            return SDL_UpdateWindowSurfaceRects(Window, first, rects.Length);
    }

    public void Forget() => target.Forget();

    public void Dispose()
    {
        target.Dispose();
        SDL_DestroyWindow(Window);
    }

    private IReadOnlyList<PixelRect> Draw(SDL_Surface* surface, Scene scene) =>
        target.Draw(scene, new PixelBuffer(surface->pixels, surface->w, surface->h, surface->pitch));

    /// <summary>For the rare display with another kind of pixel, such as a remote desktop at 16 bits.</summary>
    private bool TryDrawConverting(Scene scene, SDL_Surface* surface)
    {
        var staging = SDL_CreateSurface(surface->w, surface->h, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        if (staging is null)
            return false;

        // A new staging surface each time holds no last frame.
        target.Forget();
        Draw(staging, scene);
        bool converted = SDL_BlitSurface(staging, null, surface, null);
        SDL_DestroySurface(staging);
        return converted;
    }
}
