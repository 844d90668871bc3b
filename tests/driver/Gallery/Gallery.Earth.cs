namespace Pellowdrift.Driver;

public static partial class Gallery
{
    private static Screen[] Core() =>
    [
        new("loading", () => null, game => game.Wait(1.8f)) { WhileLoading = true },
        new("language", () => null, _ => { }) { Prepare = machine => machine.SystemLanguage = "fr" },
        new("tutorial-hive", () => null, game => game.Wait(1)),
        TutorialAt("tutorial-shop", TutorialStep.OpenShop, 0),
        TutorialAt("tutorial-buy", TutorialStep.OpenShop, 0, "LowButtonShop"),
        TutorialAt("tutorial-close", TutorialStep.OpenShop, 0, "LowButtonShop", "ShopContent/0/Honey"),
        new("tutorial-merge", () => new SaveGame(0, 0).With(SaveKeys.TrainingStatus, (long)TutorialStep.Merge), game => game.Wait(0.4f)),
        TutorialAt("tutorial-upgrade", TutorialStep.OpenUpgrades, 1, "LowButtonUpgrade"),
        Behind("book", () => SaveGame.Early, "ButtonBeesList"),
        Behind("settings", () => SaveGame.Early, "ButtonBeesList", "WindowBookSettingsBtn"),
        Behind("notice", () => SaveGame.Early, "ButtonBeesList", "WindowBookSettingsBtn", "ShareGameScrnFrame"),
        Behind("message", () => SaveGame.Early, "ButtonBeesList", "WindowBookAchievsBtn"),
        Behind("cloud-preview", WithFetchedRecord, "ButtonBeesList", "WindowBookSettingsBtn", "LoadSaves"),
        Behind("cloud-unreadable", () => SaveGame.Early.With(SaveKeys.InfoAboutSaves, true).With(SaveKeys.LoadedSave, "?"u8.ToArray()),
            "ButtonBeesList", "WindowBookSettingsBtn", "LoadSaves"),
        new("level-up", () => SaveGame.Early.With(SaveKeys.CurrentExpLong, 959), game =>
        {
            game.Click(game.Bees(4)[0].Object);
            game.Wait(0.5f);
        }),
    ];

    private static Screen[] Field() =>
    [
        new("field-1", () => SaveGame.Middle, game => game.Wait(106)),
        .. new[] { 1, 2, 3 }.Select(k => new Screen($"field-{k + 1}", () => SaveGame.Late, game => game.GoTo(k))),
        OnMars("field-5"),
        .. new[] { 5, 6, 7 }.Select(k => new Screen($"field-{k + 1}", () => SaveGame.Late, game =>
        {
            game.SwapPlanet();
            game.GoTo(k);
        })),
        new("discovery", () => new SaveGame(4, 4), game =>
        {
            game.Merge(4);
            game.Wait(0.7f);
        }),
        Behind("bee-list", () => SaveGame.Middle, "ButtonBeesList", "WindowBookBeekipediaBtnObj"),
        Behind("bee-list-full", () => SaveGame.Late, "ButtonBeesList", "WindowBookBeekipediaBtnObj"),
        OnMars("bee-list-mars", "ButtonBeesList", "WindowBookBeekipediaBtnObj"),
        Behind("mars-info", () => SaveGame.Middle, "SwapWorldImage"),
        OnMars("mars-bees", "LowButtonShopMars"),
        OnMars("mars-level-up", "LowButtonShopMars", "ShopMarsContent/0/HoneyMars"),
        new(
            "mars-welcome",
            () => new SaveGame().WithMars().With(SaveKeys.TrainingStatusMars, 0),
            game => game.SwapPlanet()),
    ];

    private static Screen[] Stores() =>
    [
        Behind("shop", () => SaveGame.Middle, "LowButtonShop"),
        Behind("shop-question", () => SaveGame.Late, "LowButtonShop", "ShopContent/14/Amber"),
        Behind("upgrades", () => SaveGame.Middle, "LowButtonUpgrade"),
        new("upgrades-end", () => SaveGame.Late, game =>
        {
            game.Open("LowButtonUpgrade");
            game.ScrollTo(game["UpgradeContent/10"]);
        }),
        new("time-skip", () => SaveGame.Middle, game =>
        {
            game.Open("LowButtonUpgrade");
            game.Open("UpgradeContent/11/Amber");
            game.Answer("Yes");
            game.Wait(0.9f);
        }),
        OnMars("upgrades-mars", "LowButtonUpgradeMars"),
        Behind("advertisement", () => SaveGame.Middle, "LowButtonUpgrade", "UpgradeContent/0/Honey"),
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
