namespace Pellowdrift.Driver;

/// <summary>Every window of the game. A new window goes here, and into a gallery screen that shows it.</summary>
public static class Catalogue
{
    public static readonly Window Shop = Ordinary("WindowShop", ["LowButtonShop"], ["ShopBackButton"]);
    public static readonly Window Upgrades = Ordinary("WindowUpgrade", ["LowButtonUpgrade"], ["UpgradeBackButton"]);
    public static readonly Window Packs = Ordinary("WindowDonate", ["LowButtonDonate"], ["DonateBackButton"]);
    public static readonly Window Altar = Ordinary("WindowAltar", ["LowButtonAltar"], ["AltarClose"]);
    public static readonly Window Wardrobe = Ordinary("WindowCustom", ["LowButtonCustom"], ["WindowCustomClose"]);
    public static readonly Window Quests = Ordinary("WindowQuests", ["UIQuests"], ["WQClose"]);
    public static readonly Window Chests = Ordinary("WindowChestBoosts", ["RewardMainOpen"], ["WindowChestsClose", "WindowBoostersClose"]);
    public static readonly Window Leaderboard = Ordinary("WindowRating", ["RatingImg"], ["WindowRatingClose"]);
    public static readonly Window Friends = Ordinary("WindowFriends", ["UIFriends"], ["FriendsClose"]);
    public static readonly Window Book = Ordinary("WindowBook", ["ButtonBeesList"], ["WindowBookCloseBtn"]);
    public static readonly Window BeeList =
        Ordinary("WindowBeesListFrame", [.. Book.Opening, "WindowBookBeekipediaBtnObj"], ["ButtonBeesListClose"]);
    public static readonly Window Settings = Ordinary("WindowSettings", [.. Book.Opening, "WindowBookSettingsBtn"], ["SettingsBackButton"]);

    public static readonly Window Bundle =
        Unasked("WindowQueensSales", ["SuperSalesButton"], ["QueensGoodsClose"]) with { Flag = State.QueenSalesWindowActive };

    public static readonly Window CloudSave = Unasked("WindowLoadSaves", [.. Settings.Opening, "LoadSaves"], ["WindowLoadSavesClose"]);
    public static readonly Window Language = Unasked("WindowChooseLanguage", [.. Settings.Opening, "LanguageButton"], ["LanguageFrameEN"]);

    /// <summary>While Mars is closed the planet's button tells of it; once it is open, the same button flies there.</summary>
    public static readonly Window MarsInfo = Ordinary("WindowMarsInfo", ["SwapWorldImage"], ["WindowMarsInfoPlanetClose"]);

    public static readonly Window MarsBees = Ordinary("WindowShopMars", ["LowButtonShopMars"], ["ShopMarsBackButton"], Planet.Mars);

    public static readonly Window MarsLevelUp =
        new("WindowUpgradeBee", [.. MarsBees.Opening, "ShopMarsContent/0/HoneyMars"], ["WindowUpgradeClose"], Planet.Mars);

    public static readonly Window MarsUpgrades =
        Ordinary("WindowMarsUpgrade", ["LowButtonUpgradeMars"], ["UpgradeMarsBackButton"], Planet.Mars);
    public static readonly Window MarsPacks = Ordinary("WindowMarsDonate", ["LowButtonDonate"], ["DonateMarsBackButton"], Planet.Mars);
    public static readonly Window Modules = Ordinary("WindowMarsAltar", ["LowButtonChips"], ["MarsAltarClose"], Planet.Mars);

    public static readonly Window Loading = new("WindowStart", [], []) { Flag = State.Loading };
    public static readonly Window ChestOpening = new("WindowChestOppening", [], []);
    public static readonly Window TimeSkip = new("WindowSpandTimeAnimation", [], []);
    public static readonly Window Season = Unasked("WindowNewSeasonUI", [], ["WindowNewSeasonUIText"]);
    public static readonly Window Offline = Unasked("WindowTimeReward", [], ["WindowTimeRewardClose"]) with { Flag = State.LootingOffline };
    public static readonly Window Discovery = Unasked("DiscoveredBee", [], ["DiscoveredBeeClose"]) with { Flag = State.DiscoveryWindow };
    public static readonly Window LevelUp = Unasked("NewLevelFrame", [], ["NewLevelTop"]) with { Flag = State.LevelUp };
    public static readonly Window RatePrompt = Unasked("WindowRateGame", [], ["RateGameClose"]) with { Flag = State.RateGame };

    /// <summary>Left by "Ok", or by "No" when it asks.</summary>
    public static readonly Window Dialogue = Unasked("DialogueWindow", [], ["DialogueWindowButtonOk", "DialogueWindowButtonNo"]);

    public static readonly Window Advertising = Unasked("AdCard", [], ["AdClose"]);

    /// <summary>Those opened from the field come first, Earth's before Mars's, in the order in which a visitor looks into them.</summary>
    public static IReadOnlyList<Window> All { get; } =
    [
        Shop, Upgrades, Packs, Altar, Wardrobe, Quests, Chests, Leaderboard, Friends, Book, BeeList, Settings, Bundle, CloudSave, Language,
        MarsInfo, MarsBees, MarsLevelUp, MarsUpgrades, MarsPacks, Modules,
        Loading, ChestOpening, TimeSkip, Season, Offline, Discovery, LevelUp, RatePrompt, Dialogue, Advertising,
    ];

    /// <summary>Whether an object is a window's root as the layouts build one: it pops in and out, shielded while it closes.</summary>
    public static bool IsWindowRoot(SceneObject candidate) =>
        candidate.TryGet<Animator>() != null && candidate.Children is [.., { Name: "Closing" }];

    /// <summary>The windows in the order in which the scene draws them, the one in front first.</summary>
    public static IEnumerable<Window> FrontFirst(Scene scene)
    {
        var drawn = scene.Root.SelfAndDescendants().Index().ToDictionary(each => each.Item, each => each.Index);
        return All.OrderByDescending(window => drawn[scene.Root.Find(window.Root)]);
    }

    /// <summary>One of the windows of which one at a time is open.</summary>
    private static Window Ordinary(string root, string[] opening, string[] close, Planet planet = Planet.Earth) =>
        new(root, opening, close, planet) { Flag = State.OpenWindow };

    private static Window Unasked(string root, string[] opening, string[] close) => new(root, opening, close) { Unasked = true };
}
