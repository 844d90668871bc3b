using System.Drawing;
using SDL;
using static SDL.SDL3;

namespace Pellowdrift.Desktop;

/// <summary>The game's window: drawn by the graphics card where that works, and otherwise in software.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Pellowdrift";

    private readonly ILog log;
    private IPresenter presenter;
    private X11Visibility? visibility;
    private byte[] icon = [];
    private WindowPlace? left;

    /// <param name="size">Asked for, which wins over the place where the window was left.</param>
    /// <param name="left">Where the window was left at the last quit, if anywhere.</param>
    /// <exception cref="StartupException">No window could be made.</exception>
    public GameWindow(Size? size, WindowPlace? left, RendererChoice renderer, ILog log)
    {
        this.log = log;
        this.left = size == null ? left : null;
        var opening = size ?? this.left?.Size ?? SdlWindow.SizeToFitDesktop();
        presenter = (IPresenter?)OpenGLPresenter.TryCreate(opening, renderer, log) ?? new SoftwarePresenter(opening);
        if (this.left != null)
            SdlWindow.MoveTo(presenter.Window, this.left);
    }

    /// <summary>Where the window is, or was before it was minimised, with its size before it was maximised.</summary>
    public WindowPlace? Place { get; private set; }

    public bool IsMinimised => (SDL_GetWindowFlags(presenter.Window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    /// <summary>
    /// Nothing of the window can be seen, as the system says when others cover it wholly. It is no pause: the game goes on, only
    /// drawing does not.
    /// </summary>
    public bool IsCovered
    {
        get
        {
            visibility?.Follow();
            return (SDL_GetWindowFlags(presenter.Window) & SDL_WindowFlags.SDL_WINDOW_OCCLUDED) != 0 || visibility?.IsCovered == true;
        }
    }

    public bool HasFocus => (SDL_GetWindowFlags(presenter.Window) & SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS) != 0;

    /// <summary>Of the display that the window is on, in hertz; 0 when unknown.</summary>
    public float RefreshRate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(presenter.Window));
            return mode is null ? 0 : mode->refresh_rate;
        }
    }

    /// <param name="iconPixels">As <see cref="WindowIcon"/> gives them.</param>
    public void Show(byte[] iconPixels)
    {
        icon = iconPixels;
        fixed (byte* pixels = icon)
        {
            const int side = WindowIcon.Size;
            var surface = SDL_CreateSurfaceFrom(side, side, SDL_PIXELFORMAT_RGBA32, (nint)pixels, side * sizeof(uint));
            SDL_SetWindowIcon(presenter.Window, surface);
            SDL_DestroySurface(surface);
        }

        SDL_ShowWindow(presenter.Window);
        visibility?.Dispose();
        visibility = X11Visibility.TryWatch(presenter.Window);
        FollowPlace();
        if (left?.Maximised == true)
            SDL_MaximizeWindow(presenter.Window);
        left = null;
    }

    /// <summary>
    /// Notes where the window is after it was moved, resized, maximised or restored. While maximised it keeps the size that it
    /// had before, which is the size it comes back to.
    /// </summary>
    public void FollowPlace()
    {
        if (SdlWindow.PlaceOf(presenter.Window) is not { } now)
            return;

        Place = now.Maximised && Place != null ? Place with { Maximised = true } : now;
    }

    /// <inheritdoc cref="IPresenter.ShowedChange"/>
    public bool ShowedChange => presenter.ShowedChange;

    public void Present(Scene scene)
    {
        if (presenter.TryPresent(scene))
            return;

        log.Failure($"A frame could not be shown: {SDL_GetError()}");
        if (presenter is OpenGLPresenter)
            FallBackOnSoftware();
    }

    /// <inheritdoc cref="IPresenter.Forget"/>
    public void Forget() => presenter.Forget();

    /// <summary>Turns a position as events give it into the scene's screen coordinates.</summary>
    public Vector2 ToScreen(Scene scene, float x, float y)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(presenter.Window, &width, &height);
        var pixel = new Vector2(x, y) * SDL_GetWindowPixelDensity(presenter.Window);
        return Letterbox.Fit(scene.ScreenSize, width, height).ToScreen(pixel);
    }

    public void Dispose()
    {
        visibility?.Dispose();
        presenter.Dispose();
    }

    private void FallBackOnSoftware()
    {
        int width, height;
        SDL_GetWindowSize(presenter.Window, &width, &height);
        var software = new SoftwarePresenter(new Size(width, height));
        left = Place;
        if (left != null)
            SdlWindow.MoveTo(software.Window, left);
        presenter.Dispose();
        presenter = software;
        Show(icon);
    }
}
