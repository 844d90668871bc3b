namespace Pellowdrift.Driver;

/// <summary>The whole game on a headless <see cref="Machine"/>. It starts on the loading screen.</summary>
public sealed class GameDriver(Machine machine) : SceneDriver(machine, MainScene.Load(machine.Boot()))
{
    public GameController GC => GameController.GC(Scene);

    /// <summary>The message of the dialogue, if one is showing.</summary>
    public string? Dialogue => GC.DW.DialogueWindowHasOpen ? GC.DW.DialogueWindowText.Value : null;

    /// <summary>Starts a game, a new one unless a save is given, and waits for the loading screen to go.</summary>
    public static GameDriver Start(SaveGame? save = null, Machine? machine = null)
    {
        machine ??= new Machine();
        save?.WriteTo(machine);
        var game = new GameDriver(machine);
        game.FinishLoading();
        return game;
    }

    /// <summary>Opens the way to Mars in a saved game, starts it and flies there.</summary>
    public static GameDriver StartOnMars(SaveGame save)
    {
        var game = Start(save.WithMars());
        game.SwapPlanet();
        return game;
    }

    public void FinishLoading()
    {
        WaitUntil(() => GC.Loading.StartLoadingEnded);
        Wait(0.2f);
    }

    /// <summary>Closes the window and, some time later, starts the game again.</summary>
    public void Restart(TimeSpan away = default, bool finishLoading = true)
    {
        Scene.Quit();
        ThrowOnFailure();
        Kill(away, finishLoading);
    }

    /// <summary>Ends the run with no quit handler and starts the game again.</summary>
    public void Kill(TimeSpan away = default, bool finishLoading = true)
    {
        Machine.Clock.Advance(away);
        Scene = MainScene.Load(Machine.Boot());
        if (finishLoading)
            FinishLoading();
    }

    /// <summary>Clicks something that opens or closes a window, and lets the window finish moving.</summary>
    public void Open(string path)
    {
        Click(path);
        Wait(0.25f);
    }

    /// <summary>Opens one after the other.</summary>
    public void Open(params string[] paths) => Array.ForEach(paths, Open);

    /// <summary>Answers the dialogue: "Ok", "Yes" or "No".</summary>
    public void Answer(string button = "Ok") => Click("DialogueWindowButton" + button);

    public IReadOnlyList<BeeController> Bees(int? kind = null) => [.. GC.Bees.Shown.Where(bee => bee.ID == (kind ?? bee.ID))];

    /// <summary>Drags one bee of a kind onto another and waits for the new bee.</summary>
    public void Merge(int kind)
    {
        var twins = Bees(kind);
        Drag(twins[0].Object, twins[1].Object);
        Wait(0.25f);
    }

    /// <summary>Goes to a location of the planet on view by its button.</summary>
    public void GoTo(int location)
    {
        if (Shows("SwapperBackLow"))
            Click("SwapperBackLow");
        Click($"Swap{location % Location.PerPlanet + 1}");
        WaitForField();
    }

    public void SwapPlanet()
    {
        Click("SwapWorldImage");
        WaitForField();
    }

    public void WaitForField()
    {
        WaitUntil(() => !GC.Locations.Switching);
        Wait(0.35f);
    }

    /// <summary>Sits through the advertising card that a video button has opened.</summary>
    public void WatchVideo()
    {
        WaitUntil(() => Shows("AdContinue"));
        Click("AdContinue");
    }

    /// <summary>Plays a new game's tutorial to its end.</summary>
    public void PlayTutorial(Action<string>? onMessage = null)
    {
        Click(GC.Hives.Shown.First().Object);
        Open("LowButtonShop");
        Click("ShopContent/0/Honey");
        Open("ShopBackButton");
        Merge(0);
        Open("DiscoveredBeeClose");
        Open("LowButtonUpgrade");
        Open("UpgradeContent/1/Honey");
        Open("UpgradeBackButton");
        Wait(0.5f);
        if (Dialogue is { } message)
        {
            onMessage?.Invoke(message);
            Answer();
        }
    }
}
