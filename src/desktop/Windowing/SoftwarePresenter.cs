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

    public bool TryPresent(Scene scene)
    {
        // Asked for every frame, as resizing replaces it.
        var surface = SDL_GetWindowSurface(Window);
        if (surface is null)
            return false;

        if (surface->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888)
            Draw(scene, surface);
        else if (!TryDrawConverting(scene, surface))
            return false;

        return SDL_UpdateWindowSurface(Window);
    }

    public void Dispose()
    {
        target.Dispose();
        SDL_DestroyWindow(Window);
    }

    private void Draw(Scene scene, SDL_Surface* surface) =>
        target.Draw(scene, new PixelBuffer(surface->pixels, surface->w, surface->h, surface->pitch));

    /// <summary>For the rare display with another kind of pixel, such as a remote desktop at 16 bits.</summary>
    private bool TryDrawConverting(Scene scene, SDL_Surface* surface)
    {
        var staging = SDL_CreateSurface(surface->w, surface->h, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        if (staging is null)
            return false;

        Draw(scene, staging);
        bool converted = SDL_BlitSurface(staging, null, surface, null);
        SDL_DestroySurface(staging);
        return converted;
    }
}
