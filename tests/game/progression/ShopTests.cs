/*
 * Buys bees through the shop window of a running game and checks the wallet, the rows' texts and
 * the bee registry afterwards.
 */
namespace Pellowdrift.Tests;

public class ShopTests
{
    [Fact]
    public void HoneyRaisesThePriceAmberDoesNotAndBothAreRemembered()
    {
        using var game = GameDriver.Start(new SaveGame(5).With(SaveKeys.Res, 1500.0).With(SaveKeys.Amb, 5.0));
        game.Open("LowButtonShop");
        double honey = game.GC.Wallet.MainResources;
        game.Click("ShopContent/0/Honey");
        game.Click("ShopContent/0/Honey");
        // The price climbs from 650 to 750 to 860, so of the saved 1500 roughly 100 is left and
        // the third attempt must be refused.
        Assert.Equal(honey - 650 - 750, game.GC.Wallet.MainResources);
        game.Open("ShopContent/0/Honey");
        Assert.Equal("Not enough honey", game.Dialogue);
        game.Answer();

        game.Open("ShopContent/3/Amber");
        game.Answer("Yes");
        game.Kill();
        Assert.Equal([0, 0, 3, 5], game.GC.Bees.Registry.Kinds.Order());
        // Amber went from 5 to 1, so the bee cost 4, and its row still asks 4 after the purchase.
        Assert.Equal(("860", "2", "4", "1"), (Row(0, "CostH"), Row(0, "Lvl"), Row(3, "CostA"), game.TextOf("AmberText")));

        string Row(int kind, string label) => game.TextOf($"ShopContent/{kind}/{label}");
    }

    [Fact]
    public void HivesTakeUpRoomOnTheFirstLocationOnly()
    {
        // Ten bees of kind 2 and two hives fill the first location, while the bee of kind 9 is on
        // location 1, where kind 7 still fits.
        using var game = GameDriver.Start(new SaveGame([9, .. Enumerable.Repeat(2, 10)]).With(SaveKeys.Hives, 2).With(SaveKeys.Res, 1e7));
        game.Open("LowButtonShop");
        game.Open("ShopContent/0/Honey");
        Assert.Equal(game.GC.Texts[Txt.LocationFull70], game.Dialogue);
        game.Answer();

        game.Click("ShopContent/7/Honey");
        Assert.Equal(2, game.GC.Bees.Registry.CountOn(1));
    }
}
