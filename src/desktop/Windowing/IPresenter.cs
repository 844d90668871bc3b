using SDL;

namespace Pellowdrift.Desktop;

/// <summary>One way of getting frames on screen. It owns its window, because a window is made for one way only.</summary>
internal unsafe interface IPresenter : IDisposable
{
    SDL_Window* Window { get; }

    /// <summary>Whether the last frame looked any different from the one before it.</summary>
    bool ShowedChange { get; }

    /// <summary>Draws the scene and shows it; false when this way no longer works.</summary>
    bool TryPresent(Scene scene);

    /// <summary>The window no longer shows the last frame, as after something has lain over it, so the next is shown whole.</summary>
    void Forget();
}
