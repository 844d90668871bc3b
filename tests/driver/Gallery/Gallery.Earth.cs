namespace Pellowdrift.Driver;

public static partial class Gallery
{
    private static Screen[] Core() =>
    [
        new("loading", () => null, game => game.Wait(1.8f)) { WhileLoading = true, Window = Catalogue.Loading },
        new("language", () => null, _ => { }) { Prepare = machine => machine.SystemLanguage = "fr", Window = Catalogue.Language },
        new("tutorial-hive", () => null, game => game.Wait(1)),
        TutorialAt("tutorial-shop", TutorialStep.OpenShop, 0),
        TutorialAt("tutorial-buy", TutorialStep.OpenShop, 0, "LowButtonShop"),
        TutorialAt("tutorial-close", TutorialStep.OpenShop, 0, "LowButtonShop", "ShopContent/0/Honey"),
        new("tutorial-merge", () => new SaveGame(0, 0).With(SaveKeys.TrainingStatus, (long)TutorialStep.Merge), game => game.Wait(0.4f)),
        TutorialAt("tutorial-upgrade", TutorialStep.OpenUpgrades, 1, "LowButtonUpgrade"),
        Behind("book", () => SaveGame.Early, Catalogue.Book),
        Behind("settings", () => SaveGame.Early, Catalogue.Settings),
        Behind("notice", () => SaveGame.Early, Catalogue.Settings, "ShareGameScrnFrame") with { Window = null },
        Behind("message", () => SaveGame.Early, Catalogue.Book, "WindowBookAchievsBtn") with { Window = Catalogue.Dialogue },
        Behind("cloud-preview", WithFetchedRecord, Catalogue.CloudSave),
        Behind("cloud-unreadable", () => SaveGame.Early.With(SaveKeys.InfoAboutSaves, true).With(SaveKeys.LoadedSave, "?"u8.ToArray()),
            Catalogue.CloudSave) with { Window = Catalogue.Dialogue },
        new("level-up", () => SaveGame.Early.With(SaveKeys.CurrentExpLong, 959), game =>
        {
            game.Click(game.Bees(4)[0].Object);
            game.Wait(0.5f);
        })
        {
            Window = Catalogue.LevelUp,
        },
    ];

    private static Screen[] Field() =>
    [
        new("field-1", () => SaveGame.Middle, game => game.Wait(106)),
        .. new[] { 1, 2, 3 }.Select(k => new Screen($"field-{k + 1}", () => SaveGame.Late, game => game.GoTo(k))),
        new("field-5", () => SaveGame.Late, game => game.SwapPlanet()),
        .. new[] { 5, 6, 7 }.Select(k => new Screen($"field-{k + 1}", () => SaveGame.Late, game =>
        {
            game.SwapPlanet();
            game.GoTo(k);
        })),
        new("discovery", () => new SaveGame(4, 4), game =>
        {
            game.Merge(4);
            game.Wait(0.7f);
        })
        {
            Window = Catalogue.Discovery,
        },
        Behind("bee-list", () => SaveGame.Middle, Catalogue.BeeList),
        Behind("bee-list-full", () => SaveGame.Late, Catalogue.BeeList),
        OnMars("bee-list-mars", Catalogue.BeeList),
        Behind("mars-info", () => SaveGame.Middle, Catalogue.MarsInfo),
        OnMars("mars-bees", Catalogue.MarsBees),
        OnMars("mars-level-up", Catalogue.MarsLevelUp),
        new(
            "mars-welcome",
            () => new SaveGame().WithMars().With(SaveKeys.TrainingStatusMars, 0),
            game => game.SwapPlanet()),
    ];

    private static Screen[] Stores() =>
    [
        Behind("shop", () => SaveGame.Middle, Catalogue.Shop),
        Behind("shop-question", () => SaveGame.Late, Catalogue.Shop, "ShopContent/14/Amber"),
        Behind("upgrades", () => SaveGame.Middle, Catalogue.Upgrades),
        new("upgrades-end", () => SaveGame.Late, game =>
        {
            game.Open(Catalogue.Upgrades.Opening);
            game.ScrollTo(game["UpgradeContent/10"]);
        })
        {
            Window = Catalogue.Upgrades,
        },
        new("time-skip", () => SaveGame.Middle, game =>
        {
            game.Open([.. Catalogue.Upgrades.Opening, "UpgradeContent/11/Amber"]);
            game.Answer("Yes");
            game.Wait(0.9f);
        })
        {
            Window = Catalogue.TimeSkip,
        },
        OnMars("upgrades-mars", Catalogue.MarsUpgrades),
        Behind("advertisement", () => SaveGame.Middle, Catalogue.Upgrades, "UpgradeContent/0/Honey") with
        {
            Window = Catalogue.Advertising,
        },
        OnMars("advertisement-mars", Catalogue.MarsUpgrades, "UpgradeMarsContent/0/Honey") with
        {
            Window = Catalogue.Advertising,
        },
        OnMars("settings-mars", Catalogue.Settings),
    ];

    private static SaveGame WithFetchedRecord()
    {
        using var earlier = GameDriver.Start(SaveGame.Late);
        return SaveGame.Early.With(SaveKeys.InfoAboutSaves, true).With(SaveKeys.LoadedSave, earlier.GC.Cloud.Gather().ObjectToByteArray());
    }

    private static Screen TutorialAt(string name, TutorialStep step, int bee, params string[] clicks) =>
        new(name, () => new SaveGame(bee).With(SaveKeys.TrainingStatus, (long)step).With(SaveKeys.Res, 1000.0), game =>
        {
            game.Open(clicks);
            game.Wait(1.2f);
        });
}
