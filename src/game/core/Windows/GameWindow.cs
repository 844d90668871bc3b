namespace Pellowdrift.Game;

/// <summary>The planet on whose field a window is opened.</summary>
public enum Planet
{
    Earth,
    Mars,
}

/// <summary>
/// A window of the game, declared once, in <see cref="GameWindows"/> beside its layout. The scene stacks it from this, and the
/// gallery, the invariants and the automatic players open, check and close it from this.
/// </summary>
/// <param name="Root">The object that is active while the window shows.</param>
/// <param name="Build">Lays the window out, hidden, with <paramref name="Root"/> as its name.</param>
/// <param name="Opening">
/// What a player clicks, from a free field on <paramref name="Planet"/>, to open it; none for one that play brings up.
/// </param>
/// <param name="Close">Its buttons that close it, front first; none for one that goes by itself.</param>
public sealed record GameWindow(string Root, Func<SceneObject> Build, string[] Opening, string[] Close, Planet Planet = Planet.Earth)
{
    /// <summary>The state that is set while it shows; <see cref="State.OpenWindow"/> for those of which one at a time is open.</summary>
    public string? Flag { get; init; }

    /// <summary>It can come up without being asked for, so that a player dismisses it before anything else.</summary>
    public bool Unasked { get; init; }

    /// <summary>One of the windows of which one at a time is open.</summary>
    public static GameWindow Ordinary(
        string root, Func<SceneObject> build, string[] opening, string[] close, Planet planet = Planet.Earth) =>
        new(root, build, opening, close, planet) { Flag = State.OpenWindow };

    /// <summary>One that can come up without being asked for.</summary>
    public static GameWindow Unbidden(string root, Func<SceneObject> build, string[] opening, string[] close) =>
        new(root, build, opening, close) { Unasked = true };

    /// <summary>Builds it for the scene: its root, or something that holds its root, such as the component that drives it.</summary>
    /// <exception cref="InvalidOperationException">The layout has no object named as its root.</exception>
    public SceneObject Lay()
    {
        var built = Build();
        return built.Name == Root || built.TryFind(Root) != null
            ? built
            : throw new InvalidOperationException($"The window declared as \"{Root}\" is laid out without it.");
    }
}
