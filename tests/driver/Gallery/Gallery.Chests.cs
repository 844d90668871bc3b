/*
 * Lists the gallery's screens of the chests window: at rest, with cards, and at moments of a chest
 * opening. WithCards prepares the saves, and OpeningChest clicks a chest, waits for a named object
 * and then for a set time. Two entries can thus name one object and show different moments, as
 * ChestBright does at 0.15 and 0.7 seconds.
 */
namespace Pellowdrift.Driver;

public static partial class Gallery
{
    private static Screen[] ChestsAndCards() =>
    [
        Behind("chests", () => SaveGame.Middle, GameWindows.Chests),
        OnMars("chests-cards-mars", GameWindows.Chests, "WindowChestsFrameInset"),
        Behind(
            "chests-prizes",
            () => SaveGame.Early.With(SaveKeys.FirstGift, true),
            GameWindows.Chests, "ChestInfoButton0", "ChestInfoButton2"),
        Behind("chests-cards", () => WithCards(SaveGame.Middle, 16, levels: 2), GameWindows.Chests, "WindowChestsFrameInset"),
        Behind(
            "chests-cards-late", () => WithCards(SaveGame.Late, BeeBoosts.Count, levels: 5), GameWindows.Chests, "WindowChestsFrameInset"),
        OpeningChest("chests-shake", "WindowChestOppening", 0.33f),
        OpeningChest("chests-burst", "ChestBright", 0.15f),
        OpeningChest("chests-prize", "ChestBright", 0.7f),
        OpeningChest("chests-piece-flying", "FlyBooster", 0.2f),
        OpeningChest("chests-piece", "FlyBoosterTxt", 0.35f),
    ];

    /// <summary>Gives the first cards assorted levels and cells.</summary>
    private static SaveGame WithCards(SaveGame save, int count, int levels)
    {
        // The remainder keeps the cells below FullMask, so no card gets the full mask. With five
        // levels, cards 0 to 4 get levels 0, 3, 1, 4 and 2; with two, levels alternate between 0
        // and 1.
        for (int card = 0; card < count; card++)
            save.With(SaveKeys.Booster(card), (card + 1) * 149 % BeeBoost.FullMask).With(SaveKeys.BoosterLevel(card), card * 3 % levels);
        return save;
    }

    /// <summary>A royal chest, so many seconds after an object has appeared.</summary>
    private static Screen OpeningChest(string name, string appeared, float seconds) =>
        new(name, () => WithCards(SaveGame.Late, BeeBoosts.Count, levels: 5), game =>
        {
            game.Open(GameWindows.Chests.Opening);
            game.Click("ChestsButton2");
            game.WaitUntil(() => game.Shows(appeared), seconds: 30);
            game.Wait(seconds);
        })
        {
            Window = GameWindows.ChestOpening,
        };
}
