/*
 * Builds the screens of loading, tutorial, fields and stores, mostly on Earth. Each entry pairs a
 * function that makes a save with the clicks that lead from it to the wanted picture, and nothing
 * runs until Screen.Reach calls them. Saves are therefore set just short of an event, such as a
 * level or a discovery, and Play triggers it and waits for a chosen moment. Screens made by Behind
 * or OnMars carry the window they opened, unless a with expression names the one that ends up
 * showing.
 */
namespace Pellowdrift.Driver;

public static partial class Gallery
{
    /// <summary>
    /// Reach sets the system language before it runs Prepare, so the "fr" of the language screen
    /// replaces whatever language was asked for.
    /// </summary>
    private static Screen[] Core() =>
    [
        new("loading", () => null, game => game.Wait(1.8f)) { WhileLoading = true, Window = GameWindows.Loading },
        new("language", () => null, _ => { }) { Prepare = machine => machine.SystemLanguage = "fr", Window = GameWindows.Language },
        new("tutorial-hive", () => null, game => game.Wait(1)),
        TutorialAt("tutorial-shop", TutorialStep.OpenShop, 0),
        TutorialAt("tutorial-buy", TutorialStep.OpenShop, 0, "LowButtonShop"),
        TutorialAt("tutorial-close", TutorialStep.OpenShop, 0, "LowButtonShop", "ShopContent/0/Honey"),
        new("tutorial-merge", () => new SaveGame(0, 0).With(SaveKeys.TrainingStatus, (long)TutorialStep.Merge), game => game.Wait(0.4f)),
        TutorialAt("tutorial-upgrade", TutorialStep.OpenUpgrades, 1, "LowButtonUpgrade"),
        Behind("book", () => SaveGame.Early, GameWindows.Book),
        Behind("settings", () => SaveGame.Early, GameWindows.Settings),
        Behind("notice", () => SaveGame.Early, GameWindows.Settings, "ShareGameScrnFrame") with { Window = null },
        Behind("message", () => SaveGame.Early, GameWindows.Book, "WindowBookAchievsBtn") with { Window = GameWindows.Dialogue },
        Behind("cloud-preview", WithFetchedRecord, GameWindows.CloudSave),
        Behind("cloud-unreadable", () => SaveGame.Early.With(SaveKeys.InfoAboutSaves, true).With(SaveKeys.LoadedSave, "?"u8.ToArray()),
            GameWindows.CloudSave) with { Window = GameWindows.Dialogue },
        new("level-up", () => SaveGame.Early.With(SaveKeys.CurrentExpLong, 959), game =>
        {
            // The save stands at 959 experience, close enough to the next level for one tap to
            // bring it. The save must contain a bee of kind 4, or the index fails.
            game.Click(game.Bees(4)[0].Object);
            game.Wait(0.5f);
        })
        {
            Window = GameWindows.LevelUp,
        },
    ];

    private static Screen[] Field() =>
    [
        new("field-1", () => SaveGame.Middle, game => game.Wait(106)),
        .. new[] { 1, 2, 3 }.Select(k => new Screen($"field-{k + 1}", () => SaveGame.Late, game => game.GoTo(k))),
        new("field-5", () => SaveGame.Late, game => game.SwapPlanet()),
        .. new[] { 5, 6, 7 }.Select(k => new Screen($"field-{k + 1}", () => SaveGame.Late, game =>
        {
            // GoTo takes its index modulo Location.PerPlanet and clicks a button of the planet on
            // view, so without this swap the Mars numbers 5 to 7 would lead to places on Earth.
            game.SwapPlanet();
            game.GoTo(k);
        })),
        new("discovery", () => new SaveGame(4, 4), game =>
        {
            // Merge needs two bees of the kind, which is all that this save holds. It waits 0.25
            // seconds itself, so the picture is taken 0.95 seconds after the drag.
            game.Merge(4);
            game.Wait(0.7f);
        })
        {
            Window = GameWindows.Discovery,
        },
        Behind("bee-list", () => SaveGame.Middle, GameWindows.BeeList),
        Behind("bee-list-full", () => SaveGame.Late, GameWindows.BeeList),
        OnMars("bee-list-mars", GameWindows.BeeList),
        Behind("mars-info", () => SaveGame.Middle, GameWindows.MarsInfo),
        OnMars("mars-bees", GameWindows.MarsBees),
        OnMars("mars-level-up", GameWindows.MarsLevelUp),
        new(
            "mars-welcome",
            () => new SaveGame().WithMars().With(SaveKeys.TrainingStatusMars, 0),
            game => game.SwapPlanet()),
    ];

    private static Screen[] Stores() =>
    [
        Behind("shop", () => SaveGame.Middle, GameWindows.Shop),
        Behind("shop-question", () => SaveGame.Late, GameWindows.Shop, "ShopContent/14/Amber"),
        Behind("upgrades", () => SaveGame.Middle, GameWindows.Upgrades),
        new("upgrades-end", () => SaveGame.Late, game =>
        {
            game.Open(GameWindows.Upgrades.Opening);
            // The row is looked up after the window has been opened, and is brought into view
            // because it lies far down the list.
            game.ScrollTo(game["UpgradeContent/10"]);
        })
        {
            Window = GameWindows.Upgrades,
        },
        new("time-skip", () => SaveGame.Middle, game =>
        {
            // Paying with amber brings up a question first. Open leaves 0.25 seconds after each
            // click, so the dialogue has time to appear before it is answered.
            game.Open([.. GameWindows.Upgrades.Opening, "UpgradeContent/11/Amber"]);
            game.Answer("Yes");
            game.Wait(0.9f);
        })
        {
            Window = GameWindows.TimeSkip,
        },
        OnMars("upgrades-mars", GameWindows.MarsUpgrades),
        Behind("advertisement", () => SaveGame.Middle, GameWindows.Upgrades, "UpgradeContent/0/Honey") with
        {
            Window = GameWindows.Advertising,
        },
        OnMars("advertisement-mars", GameWindows.MarsUpgrades, "UpgradeMarsContent/0/Honey") with
        {
            Window = GameWindows.Advertising,
        },
        OnMars("settings-mars", GameWindows.Settings),
    ];

    private static SaveGame WithFetchedRecord()
    {
        // A second game is run from the late save just to gather a real cloud record, which is
        // then stored as bytes in an early save, so the preview has two different states to
        // compare. The bytes are taken before the using statement disposes of that game.
        using var earlier = GameDriver.Start(SaveGame.Late);
        return SaveGame.Early.With(SaveKeys.InfoAboutSaves, true).With(SaveKeys.LoadedSave, earlier.GC.Cloud.Gather().ObjectToByteArray());
    }

    /// <summary>
    /// The save holds one bee of the given kind and enough honey for the tutorial's purchases. With
    /// no clicks, Open does nothing and only the wait remains; with two clicks the picture comes
    /// after 0.25 + 0.25 + 1.2 = 1.7 seconds. Window stays null.
    /// </summary>
    private static Screen TutorialAt(string name, TutorialStep step, int bee, params string[] clicks) =>
        new(name, () => new SaveGame(bee).With(SaveKeys.TrainingStatus, (long)step).With(SaveKeys.Res, 1000.0), game =>
        {
            game.Open(clicks);
            game.Wait(1.2f);
        });
}
