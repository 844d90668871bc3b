namespace Pellowdrift.Game;

/// <summary>How a kind of prize is shown. Picture paths are relative to "Bees/".</summary>
/// <param name="ChestItemsString">Its name.</param>
/// <param name="ChestCountItemsString">What follows the name; {0} is the amount.</param>
internal sealed record PrizeLook(Wording ChestItemsString, string ChestItemsSpr, int Frame, string ChestCountItemsString = "")
{
    public string PrizesFrimesSprite => FrameOf(Frame);

    public static string FrameOf(int number) => $"Boosters/item_back_0{number}";

    public static string ClosedChest(int rank) => $"Chest/loot_box_0{rank}";

    public static string OpenChest(int rank) => $"Chest/loot_box_open_0{rank}";

    public static Txt ChestName(int rank) => Txt.ChestCommon224 + rank;

    /// <param name="bee">The kind that a bee prize gives.</param>
    public static PrizeLook Of(PrizeKind kind, int bee = 0) => kind switch
    {
        PrizeKind.HoneyPercent => new(Txt.PrizeHoney233, "cy_0", 0, "{0}%"),
        PrizeKind.AmberPrize => new(Capitalised(Txt.AmberSingular46), "cy_1", 2, "({0})"),
        PrizeKind.LevelsPrize => new(Txt.Level123, "quests_0", 1, "({0})"),
        PrizeKind.BeePrize => new(new Wording(texts => texts.BeesName(bee)), $"Mob_{bee}", 1),
        PrizeKind.CardPiece => new(Txt.PrizeCardPiece234, "Chest/piece_00", 3),
        _ => new(ChestName(kind - PrizeKind.ChestPrize0), ClosedChest(kind - PrizeKind.ChestPrize0), 4),
    };

    /// <summary>For a text that elsewhere stands in the middle of a sentence.</summary>
    private static Wording Capitalised(Txt name) => new(texts => char.ToUpperInvariant(texts[name][0]) + texts[name][1..]);
}
