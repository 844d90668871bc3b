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

    /// <summary>Puts a window that is still hidden where it was left, or in the middle of the primary screen if no screen shows that.</summary>
    public static void MoveTo(SDL_Window* window, WindowPlace place)
    {
        if (place.IsShownOn(Screens()))
        {
            SDL_SetWindowPosition(window, place.X, place.Y);
            return;
        }

        // Left on a screen that is gone, it may also be too large for the one that is left.
        var fit = SizeToFitDesktop();
        if (place.Width > fit.Width || place.Height > fit.Height)
            SDL_SetWindowSize(window, fit.Width, fit.Height);
        int middle = (int)SDL_WINDOWPOS_CENTERED_DISPLAY(SDL_GetPrimaryDisplay());
        SDL_SetWindowPosition(window, middle, middle);
    }

    /// <summary>Where the window is and how large, in the desktop's coordinates; null while that tells nothing, as when minimised.</summary>
    public static WindowPlace? PlaceOf(SDL_Window* window)
    {
        const SDL_WindowFlags notItself = SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_FULLSCREEN | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        var flags = SDL_GetWindowFlags(window);
        int x, y, width, height;
        if ((flags & notItself) != 0 || !SDL_GetWindowPosition(window, &x, &y) || !SDL_GetWindowSize(window, &width, &height))
            return null;

        return new WindowPlace(x, y, width, height, (flags & SDL_WindowFlags.SDL_WINDOW_MAXIMIZED) != 0);
    }

    /// <summary>What each display has room for, in the desktop's coordinates.</summary>
    private static List<Rectangle> Screens()
    {
        var screens = new List<Rectangle>();
        using var displays = SDL_GetDisplays();
        if (displays == null)
            return screens;

        for (int i = 0; i < displays.Count; i++)
        {
            SDL_Rect usable;
            if (SDL_GetDisplayUsableBounds(displays[i], &usable))
                screens.Add(new Rectangle(usable.x, usable.y, usable.w, usable.h));
        }

        return screens;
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
