/*
 * Loads the game's numbered pictures into arrays and hands them out by index. The arrays are empty
 * until SpritesCacheAndInit has run, so StartUp calls it before it wires the windows. Numbered
 * turns a prefix and a range into pictures through SpriteLoader, and OfKind maps a bee kind to its
 * place in the bee array, which has gaps for the bosses.
 */
namespace Pellowdrift.Game;

/// <summary>The numbered pictures that the game swaps at run time.</summary>
public sealed class Sprites(Resources resources)
{
    private const int Kinds = BeeKinds.CountOfBees;

    /// <summary>By picture number; the places of the two bosses stay empty.</summary>
    private Sprite?[] BeeSprite = [];

    /// <summary>
    /// The single pictures here are asked of the resources at each read, so they work before the
    /// arrays are filled, and OfKind can fall back on one.
    /// </summary>
    public Sprite BeeBossSprite => SpriteLoader("/Mob_19");
    public Sprite BeeBossMarsSprite => SpriteLoader("/Mob_39");
    public Sprite VideoAdsSpr => SpriteLoader("/video_0");
    public Sprite[] HoneySprite { get; private set; } = [];
    public Sprite[] ScrapSprites { get; private set; } = [];
    public Sprite[] HivesSprites { get; private set; } = [];
    public Sprite[] LeaderBoardFlags { get; private set; } = [];
    public Sprite[] LeaderBoardCrones { get; private set; } = [];

    /// <summary>A level, flying amber, flying experience.</summary>
    public Sprite[] ExpIcons { get; private set; } = [];

    /// <summary>
    /// Throws when read before SpritesCacheAndInit, as ExpIcons is still empty then.
    /// </summary>
    public Sprite FlyingAmber => ExpIcons[1];
    public Sprite FlyingExperience => ExpIcons[2];
    public Sprite[] AnoncesForShop { get; private set; } = [];
    public Sprite[] DonateSprite { get; private set; } = [];
    public Sprite[] DonateMarsSprite { get; private set; } = [];
    public Sprite[] AltarRunesSpr { get; private set; } = [];
    public Sprite[] AltarActiveRunesSpr { get; private set; } = [];
    public Sprite[] LocationIcons { get; private set; } = [];

    /// <summary>Honey, amber, chaos honey, scrap, bit-coin.</summary>
    public Sprite[] UpperResSprites { get; private set; } = [];

    public Sprite[] UpgradeSprite { get; private set; } = [];
    public Sprite[] UpgradeMarsSprite { get; private set; } = [];
    public Sprite[] ChestSprites { get; private set; } = [];
    public Sprite[] PlaneteSprites { get; private set; } = [];
    public Sprite[] QuestIcons { get; private set; } = [];

    /// <summary>A currency's place in <see cref="UpperResSprites"/>, which is also its inline sprite in a text.</summary>
    public static int IconOf(Currency currency) => currency switch
    {
        Currency.Honey => 0,
        Currency.Amber => 1,
        Currency.Scrap => 3,
        _ => 4,
    };

    /// <param name="name">Begins with "/".</param>
    public Sprite SpriteLoader(string name) => resources.Sprite("Bees" + name);

    /// <summary>The picture of a bee kind. Mars kinds lie one further on, past the queen.</summary>
    public Sprite OfKind(int kind) => BeeSprite[BeeKinds.IsMars(kind) ? kind + 1 : kind] ?? BeeBossMarsSprite;

    public void SpritesCacheAndInit()
    {
        // The nulls keep each index equal to its picture number. With 19 kinds, places 0 to 18 are
        // filled, 19 is null, 20 to 38 are filled and 39 is null, which fits Mob_19 and Mob_39
        // above. Without the first null, the step of one in OfKind would give the wrong bee.
        BeeSprite = [.. Numbered("Mob_", Kinds), null, .. Numbered("Mob_", Kinds, first: Kinds + 1), null];
        HoneySprite = Numbered("Money_", 7);
        // Carries on where the honey pictures end: these are Money_7 to Money_13, yet their
        // indices start at 0 again.
        ScrapSprites = Numbered("Money_", 7, first: 7);
        HivesSprites = Numbered("DropBox_", 2);
        LeaderBoardFlags = Numbered("Flag_", 2);
        LeaderBoardCrones = Numbered("Crone_", 3);
        ExpIcons = Numbered("quests_", 3);
        AnoncesForShop = Numbered("label_", PackTable.CountOfAnoncesForShop);
        DonateSprite = Numbered("ShopImg_", PackTable.CountOfDonates);
        DonateMarsSprite = Numbered("ShopMarsImg_", PackTable.CountOfMarsDonates);
        // One picture more than there are active runes, so the last one here has no partner in
        // AltarActiveRunesSpr.
        AltarRunesSpr = Numbered("rune_", Altar.CountOfRunes + 1);
        AltarActiveRunesSpr = Numbered("activeRune_", Altar.CountOfRunes);
        LocationIcons = Numbered("LocationIco_", 8);
        // The order is bound to the places that IconOf returns; moving a picture means changing
        // both.
        UpperResSprites = Numbered("cy_", 5);
        UpgradeSprite = Numbered("UpgradeImg_", UpgradeTable.CountOfUpgrades);
        UpgradeMarsSprite = Numbered("UpgradeMarsImg_", UpgradeTable.CountOfMarsUpgrades);
        ChestSprites = Numbered("Chest_", 2);
        PlaneteSprites = Numbered("planet_", 2);
        QuestIcons = Numbered("QuestUIIcons/", 2);
    }

    /// <summary>
    /// The range numbers the files, not the result: prefix "Money_", count 2 and first 7 load
    /// Bees/Money_7 and Bees/Money_8 into places 0 and 1.
    /// </summary>
    internal Sprite[] Numbered(string prefix, int count, int first = 0) =>
        [.. Enumerable.Range(first, count).Select(i => SpriteLoader($"/{prefix}{i}"))];
}
