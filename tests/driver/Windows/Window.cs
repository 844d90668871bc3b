namespace Pellowdrift.Driver;

/// <summary>A window of the game, as the gallery, the invariants and the automatic players know it.</summary>
/// <param name="Root">The object that is active while the window shows.</param>
/// <param name="Opening">
/// What a player clicks, from a free field on <paramref name="Planet"/>, to open it; none for one that play brings up.
/// </param>
/// <param name="Close">Its buttons that close it, front first; none for one that goes by itself.</param>
public sealed record Window(string Root, string[] Opening, string[] Close, Planet Planet = Planet.Earth)
{
    /// <summary>The state that is set while it shows; <see cref="State.OpenWindow"/> for those of which one at a time is open.</summary>
    public string? Flag { get; init; }

    /// <summary>It can come up without being asked for, so that a player dismisses it before anything else.</summary>
    public bool Unasked { get; init; }
}
