using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Pellowdrift.Desktop;

/// <summary>
/// Whether X has the window wholly covered by others. SDL does not pass this on, so it is asked of the display on a connection of
/// this window's own, which nothing else reads from. Under a compositor every window counts as uncovered, and so it is drawn.
/// </summary>
internal sealed unsafe partial class X11Visibility : IDisposable
{
    private const string Library = "libX11.so.6";
    private const int VisibilityNotify = 15;
    private const int FullyObscured = 2;
    private const nint VisibilityChangeMask = 1 << 16;

    /// <summary>Offsets in an event: its type first, and a visibility event's state after the serial, the display and the window.</summary>
    private const int StateOffset = 40;

    private readonly nint display;

    private X11Visibility(nint display) => this.display = display;

    public bool IsCovered { get; private set; }

    /// <summary>Null on any other system than X, or where X cannot be asked.</summary>
    public static X11Visibility? TryWatch(SDL_Window* window)
    {
        if (SDL_GetCurrentVideoDriver() != "x11")
            return null;

        var properties = SDL_GetWindowProperties(window);
        var sdlDisplay = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        long id = SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        if (sdlDisplay == 0 || id == 0)
            return null;

        try
        {
            var display = XOpenDisplay(XDisplayString(sdlDisplay));
            if (display == 0)
                return null;

            XSelectInput(display, (nint)id, VisibilityChangeMask);
            XFlush(display);
            return new X11Visibility(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Reads what X has said since the last call.</summary>
    public void Follow()
    {
        var e = stackalloc nint[24];
        while (XPending(display) > 0)
        {
            XNextEvent(display, e);
            if (*(int*)e == VisibilityNotify)
                IsCovered = *(int*)((byte*)e + StateOffset) == FullyObscured;
        }
    }

    public void Dispose() => XCloseDisplay(display);

    [LibraryImport(Library)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(Library)]
    private static partial nint XDisplayString(nint display);

    [LibraryImport(Library)]
    private static partial int XSelectInput(nint display, nint window, nint mask);

    [LibraryImport(Library)]
    private static partial int XFlush(nint display);

    [LibraryImport(Library)]
    private static partial int XPending(nint display);

    [LibraryImport(Library)]
    private static partial int XNextEvent(nint display, nint* e);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);
}
