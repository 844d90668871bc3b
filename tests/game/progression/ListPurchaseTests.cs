/*
 * Starts a late game on either planet, drags three times from a price and then clicks it,
 * comparing the stored value under the bought key to tell whether a purchase went through.
 */
namespace Pellowdrift.Tests;

/// <summary>A price in a scrolling list buys on a click, and a drag that begins on it only scrolls.</summary>
public class ListPurchaseTests
{
    [Theory]
    [InlineData(false, "LowButtonShop", "ShopContent/2/Honey", SaveKeys.BeeBoughtRes)]
    [InlineData(false, "LowButtonUpgrade", "UpgradeContent/8/Honey", SaveKeys.Upgrades)]
    [InlineData(false, "LowButtonDonate", "DonateContent/3/Money", "amber1")]
    [InlineData(true, "LowButtonUpgradeMars", "UpgradeMarsContent/3/Honey", SaveKeys.MarsUpgrades)]
    [InlineData(true, "LowButtonDonate", "DonateMarsContent/4/Money", "Marsamber2")]
    public void ADragFromAPriceBuysNothingAndAClickOnItBuys(bool mars, string window, string price, string bought)
    {
        using var game = GameDriver.Start(SaveGame.Late.AtAHighLevel());
        if (mars)
            game.SwapPlanet();
        game.Open(window);
        var before = game.Machine[bought];
        foreach (var along in new Vector2[] { new(0, 200), new(0, -200), new(60, 0) })
        {
            // The previous drag may have moved the list, so the price is brought back into view
            // and aimed at afresh.
            game.ScrollTo(game[price]);
            var grip = game.Aim(game[price]);
            game.Press(grip);
            // The pointer travels in two steps, so the release comes after real movement away from
            // the price.
            game.MoveTo(grip + along / 2);
            game.MoveTo(grip + along);
            game.Wait(0.5f);
            game.Release();
            game.Wait(0.5f);
            Assert.Equal((before, null), (game.Machine[bought], game.Dialogue));
        }

        game.Click(price);
        // Some purchases end in a dialogue, such as the currency packs, and others do not.
        if (game.Dialogue != null)
            game.Answer();
        Assert.NotEqual(before, game.Machine[bought]);
    }
}
