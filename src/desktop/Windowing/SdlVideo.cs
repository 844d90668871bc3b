using SDL;
using static SDL.SDL3;

namespace Pellowdrift.Desktop;

/// <summary>The connection to the display. Disposing it ends SDL altogether.</summary>
internal sealed class SdlVideo : IDisposable
{
    private SdlVideo()
    {
    }

    /// <exception cref="StartupException">There is no display.</exception>
    public static SdlVideo Start()
    {
        SDL_SetAppMetadata(GameWindow.Title, typeof(SdlVideo).Assembly.GetName().Version?.ToString(3), "pellowdrift");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");

        // An idle game runs for hours beside other work: the screen may blank, the compositor stays on, and a click on the
        // unfocused window counts.
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // Through XInput2 a quick click arrives twice where the window manager replays clicks, which would buy things twice.
        // Without it, X itself turns a finger into the left button.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");

        // Left to itself, SDL would settle for a driver that shows nothing. Its SDL_VIDEO_DRIVER variable still overrides this.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");

        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw NoDisplay(SDL_GetError());

        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" && SDL_GetHint(SDL_HINT_VIDEO_DRIVER) is null)
            throw NoDisplay("none answered");

        return new SdlVideo();
    }

    public void Dispose() => SDL_Quit();

    private static StartupException NoDisplay(string? reason) => new($"There is no display to open the window on ({reason}).");
}
