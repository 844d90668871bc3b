using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Pellowdrift.Tools.Bench;

/// <summary>
/// Windows of this process beside the game's: one that takes the focus away from it, as other work does, and the physical floor
/// that a frame is measured against, a frame of the window's size copied into the window's own pixels and presented, 60 times a
/// second.
/// </summary>
internal sealed unsafe partial class PhysicalFloor : IDisposable
{
    private const string Elsewhere = "Elsewhere";
    private const double Rate = 60;

    private readonly VirtualDisplay display;
    private readonly SDL_Window* elsewhere;

    public PhysicalFloor(VirtualDisplay display)
    {
        this.display = display;
        _ = SetVariable("DISPLAY", display.Name, 1);
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new InvalidOperationException($"No window for the floor: {SDL_GetError()}");

        elsewhere = SDL_CreateWindow(Elsewhere, 200, 200, SDL_WindowFlags.SDL_WINDOW_RESIZABLE);
    }

    /// <summary>Gives the keyboard's focus to another window, which lies beside the game's and not over it.</summary>
    public void TakeFocus() => Place("windowsize --sync {0} 200 200 windowmove --sync {0} 1900 0 windowactivate --sync {0}");

    /// <summary>Lays the other window over the whole display, the game's window included, and gives it the focus.</summary>
    public void Cover() => Place("windowmove --sync {0} 0 0 windowsize --sync {0} 100% 100% windowactivate --sync {0}");

    private void Place(string commands)
    {
        SDL_PumpEvents();
        string id = display.Xdotool($"search --sync --onlyvisible --name ^{Elsewhere}$")[0];
        display.Xdotool(string.Format(CultureInfo.InvariantCulture, commands, id));
        SDL_PumpEvents();
    }

    /// <summary>This process's share of a core while it shows frames for that long.</summary>
    public double Share(int width, int height, TimeSpan time)
    {
        var window = SDL_CreateWindow("Floor", width, height, 0);
        try
        {
            var frame = new uint[width * height];
            for (int i = 0; i < frame.Length; i++)
                frame[i] = 0xFF000000u | (uint)(i * 2654435761u >> 8);

            // Settles first, as the game has by the time it is measured.
            Show(window, frame, TimeSpan.FromSeconds(2));
            var process = Process.GetCurrentProcess();
            var before = process.TotalProcessorTime;
            Show(window, frame, time);
            process.Refresh();
            return (process.TotalProcessorTime - before) / time;
        }
        finally
        {
            SDL_DestroyWindow(window);
        }
    }

    public void Dispose()
    {
        SDL_DestroyWindow(elsewhere);
        SDL_Quit();
    }

    private static void Show(SDL_Window* window, uint[] frame, TimeSpan time)
    {
        var clock = Stopwatch.StartNew();
        var due = TimeSpan.Zero;
        while (clock.Elapsed < time)
        {
            SDL_PumpEvents();
            var surface = SDL_GetWindowSurface(window);
            if (surface is null)
                throw new InvalidOperationException($"The floor's window has no pixels: {SDL_GetError()}");

            int width = Math.Min(surface->w, frame.Length / surface->h);
            fixed (uint* source = frame)
            {
                for (int y = 0; y < surface->h; y++)
                    Buffer.MemoryCopy(source + y * width, (byte*)surface->pixels + y * surface->pitch, surface->pitch, width * 4L);
            }

            _ = SDL_UpdateWindowSurface(window);
            due += TimeSpan.FromSeconds(1 / Rate);
            if (due > clock.Elapsed)
                SDL_DelayNS((ulong)(due - clock.Elapsed).TotalNanoseconds);
        }
    }

    // SDL reads the display's name from the process's own environment, which .NET does not change.
    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetVariable(string name, string value, int overwrite);
}
