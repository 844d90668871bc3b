namespace Pellowdrift.Driver;

/// <summary>Every screen and window of the game: what the screens tool renders and the layout test checks.</summary>
public static partial class Gallery
{
    public static IReadOnlyList<Screen> All =>
    [
        .. Core(),
        .. Field(),
        .. Stores(),
        .. Perks(),
        .. WardrobeAndPacks(),
        .. ChestsAndCards(),
        .. QuestsAndReturns(),
        .. Community(),
        .. SharedOnMars(),
    ];

    /// <summary>A window, opened as a player opens it, and what is then clicked in it.</summary>
    private static Screen Behind(string name, Func<SaveGame?> save, GameWindow window, params string[] clicks) =>
        new(name, save, game => game.Open([.. window.Opening, .. clicks])) { Window = window };

    /// <summary>As <see cref="Behind"/>, after flying to Mars in a late game.</summary>
    private static Screen OnMars(string name, GameWindow window, params string[] clicks) => new(name, () => SaveGame.Late, game =>
    {
        game.SwapPlanet();
        game.Open([.. window.Opening, .. clicks]);
    })
    {
        Window = window,
    };
}
