namespace Pellowdrift.Driver;

/// <summary>One thing that the player can see, and how to get there by pointer from a saved game.</summary>
/// <param name="Save">Gives null for a new game.</param>
public sealed record Screen(string Name, Func<SaveGame?> Save, Action<GameDriver> Play)
{
    /// <summary>Sets the machine up before the game starts.</summary>
    public Action<Machine>? Prepare { get; init; }

    /// <summary>Play begins on the loading screen instead of after it.</summary>
    public bool WhileLoading { get; init; }

    /// <summary>The window that it shows, which is open once it is reached.</summary>
    public GameWindow? Window { get; init; }

    public GameDriver Reach(string language)
    {
        var machine = new Machine { SystemLanguage = language };
        Save()?.WriteTo(machine);
        Prepare?.Invoke(machine);
        var game = new GameDriver(machine);
        if (!WhileLoading)
            game.FinishLoading();
        Play(game);
        return game;
    }
}
