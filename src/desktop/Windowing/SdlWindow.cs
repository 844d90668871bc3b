using System.Drawing;
using SDL;
using static SDL.SDL3;

namespace Pellowdrift.Desktop;

/// <summary>Makes the native window, the same for every presenter.</summary>
internal static unsafe class SdlWindow
{
    /// <summary>Leaves room for the title bar, which the usable bounds do not allow for.</summary>
    private const float ShareOfDesktop = 0.9f;

    private static readonly Size Shape = new(9, 16);
    private static readonly Size UsualSize = Shape * 60;
    private static readonly Size SmallestSize = Shape * 20;

    /// <summary>The window is hidden at first. Null when it cannot be made.</summary>
    public static SDL_Window* Create(Size size, SDL_WindowFlags extraFlags = 0)
    {
        const SDL_WindowFlags flags =
            SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;

        var window = SDL_CreateWindow(GameWindow.Title, size.Width, size.Height, flags | extraFlags);
        if (window is not null)
            SDL_SetWindowMinimumSize(window, Math.Min(size.Width, SmallestSize.Width), Math.Min(size.Height, SmallestSize.Height));

        return window;
    }

    public static Size SizeToFitDesktop()
    {
        SDL_Rect desktop;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &desktop))
            return UsualSize;

        // A whole multiple of the shape leaves no sliver of margin.
        return Shape * (int)(ShareOfDesktop * Math.Min(desktop.w / Shape.Width, desktop.h / Shape.Height));
    }
}
