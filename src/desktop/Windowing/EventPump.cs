using SDL;
using static SDL.SDL3;

namespace Pellowdrift.Desktop;

/// <summary>Takes events off SDL's queue, in the order in which they happened. A finger arrives as the left button.</summary>
internal sealed unsafe class EventPump(Scene scene, GameWindow window, QuitRequest quit)
{
    private readonly Attention attention = new();

    /// <inheritdoc cref="Attention.WakesForInput"/>
    public bool WakesForInput => attention.WakesForInput(SinceStart);

    private static TimeSpan SinceStart => TimeSpan.FromTicks((long)(SDL_GetTicksNS() / 100));

    /// <inheritdoc cref="Attention.Rate"/>
    public float Rate(float displayRate) => attention.Rate(displayRate, SinceStart);

    /// <summary>Learns whether the frame just shown looked any different from the one before.</summary>
    public void Shown(bool changed)
    {
        if (changed)
            attention.Changed(SinceStart);
    }

    /// <summary>Learns from the window whether it has the focus, as no event may have told yet.</summary>
    public void AskForFocus() => attention.Focus(window.HasFocus);

    public void DeliverPending()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Deliver(next);
    }

    /// <summary>Sleeps until something happens, or for that long. A paused scene takes no input, so only closing counts.</summary>
    public void WaitWithoutInput(TimeSpan timeout)
    {
        SDL_Event next;
        if (SDL_WaitEventTimeout(&next, (int)timeout.TotalMilliseconds) && IsClosing(next))
            quit.Make();
    }

    /// <summary>
    /// The game has one window, and closing it is quitting: that does not wait for the quit that SDL may or may not add after it.
    /// </summary>
    private static bool IsClosing(in SDL_Event e) =>
        e.Type is SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED;

    private void Deliver(in SDL_Event e)
    {
        switch (e.Type)
        {
            case var _ when IsClosing(e):
                quit.Make();
                break;

            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                attention.Input(SinceStart);
                scene.Input.Press(window.ToScreen(scene, e.button.x, e.button.y));
                break;

            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                attention.Input(SinceStart);
                scene.Input.Release(window.ToScreen(scene, e.button.x, e.button.y));
                break;

            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                attention.PointerMoved(SinceStart);
                scene.Input.Move(window.ToScreen(scene, e.motion.x, e.motion.y));
                break;

            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                attention.Focus(e.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;

            case SDL_EventType.SDL_EVENT_WINDOW_MOVED or SDL_EventType.SDL_EVENT_WINDOW_RESIZED
                or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED or SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
                window.FollowPlace();
                break;

            // Another window has lain over part of this one, and what it showed there is gone.
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                window.Forget();
                break;

            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL when e.wheel.y != 0:
                attention.Input(SinceStart);
                scene.Input.Wheel(window.ToScreen(scene, e.wheel.mouse_x, e.wheel.mouse_y), e.wheel.y);
                break;

            case SDL_EventType.SDL_EVENT_KEY_DOWN when e.key.key is SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK && !e.key.repeat:
                attention.Input(SinceStart);
                scene.Input.Back();
                break;
        }
    }
}
