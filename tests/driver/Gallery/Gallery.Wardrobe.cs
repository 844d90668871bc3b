/*
 * Builds the screens of packs, the bundle and the wardrobe, and offers Dressed to prepare saves
 * whose bees already wear something. In wardrobe-field the bees cover kinds 0 to 6, which is why
 * seven kinds are dressed there.
 */
namespace Pellowdrift.Driver;

public static partial class Gallery
{
    private static Screen[] WardrobeAndPacks() =>
    [
        Behind("packs", () => SaveGame.Middle, GameWindows.Packs),
        new("packs-owned", () => SaveGame.Middle.With(SaveKeys.X2Res, "buyed"), game =>
        {
            game.Open(GameWindows.Packs.Opening);
            game.ScrollTo(game["DonateContent/8"]);
        })
        {
            Window = GameWindows.Packs,
        },
        OnMars("packs-mars", GameWindows.MarsPacks),
        Behind("bundle", () => SaveGame.Middle, GameWindows.Bundle),
        Behind("bundle-taken", () => SaveGame.Middle, GameWindows.Bundle, "QueensGoodsButtonBuy"),
        Behind("wardrobe", () => SaveGame.Early, GameWindows.Wardrobe),
        Behind("wardrobe-trying", () => Dressed(SaveGame.Middle, 3), GameWindows.Wardrobe, "WindowCustomRightClick", "CustomContent/17"),
        Behind("wardrobe-bought", () => SaveGame.Middle, GameWindows.Wardrobe, "CustomContent/4", "WindowCustomBuyButton"),
        new("wardrobe-field", () => Dressed(new SaveGame(0, 1, 1, 2, 2, 3, 3, 4, 4, 5, 5, 6), kinds: 7), game => game.Wait(1)),
    ];

    /// <summary>Gives each of the first kinds a hat and glasses of its own.</summary>
    public static SaveGame Dressed(SaveGame save, int kinds)
    {
        var items = Enumerable.Range(0, CustomItemsBaseData.AMOUNT_OF_CUSTOMS).ToLookup(CustomItemsBaseData.GetType);
        // Kind 0 gets the first hat and the first glasses, kind 1 the second of each. Zip ends
        // with the shortest sequence, so kinds beyond the supply of either stay bare.
        foreach (var (kind, hat, glasses) in Enumerable.Range(0, kinds).Zip(items[CustomType.hat], items[CustomType.glasses]))
        {
            // The results of With are dropped, so this relies on With changing the save in place;
            // the caller's own object is dressed and returned. Each item is also marked as bought,
            // to match its being worn.
            save.With(SaveKeys.BeeCustomedHat(kind), hat).With(SaveKeys.CustomBought(hat), true);
            save.With(SaveKeys.BeeCustomedGlasses(kind), glasses).With(SaveKeys.CustomBought(glasses), true);
        }

        return save;
    }
}
