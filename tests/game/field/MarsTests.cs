/*
 * Plays scenes on Mars: spawning bees, farming scrap, paying scrap to raise a bee by one kind, and
 * raising the boss. StartOnMars opens the game there, and level-ups go through OpenLevelUp, which
 * leaves the upgrade window open for the test to confirm. Scrap is read directly before the
 * deciding press, so that income does not blur the difference.
 */
namespace Pellowdrift.Tests;

public class MarsTests
{
    [Fact]
    public void TheSpawnButtonCoolsDownAcrossARestart()
    {
        using var game = GameDriver.StartOnMars(new SaveGame());
        game.Click("ButtonSpawn");
        Assert.Single(game.Bees());
        Assert.Equal("7:00", game.TextOf("ButtonSpawnText"));

        game.Restart(TimeSpan.FromMinutes(6));
        // The restarted game opens on Earth, so the way back to Mars comes first. Six minutes
        // passed while it was closed, and the 60 seconds waited below complete the seven.
        game.SwapPlanet();
        game.Open("ButtonSpawn");
        Assert.Equal(game.GC.Texts[Txt.SpawnCoolingDown124], game.Dialogue);
        game.Answer();
        game.Wait(60);
        game.Open("QueensGoodsClose");
        game.Click("ButtonSpawn");
        Assert.Equal(2, game.Bees().Count);
    }

    [Fact]
    public void TheFarmButtonPaysATenthOfTheIncome()
    {
        using var game = GameDriver.StartOnMars(new SaveGame(25).WithMarsUpgrade(MarsUpgradeIndex.ScrapPerClick, 2));
        double before = game.GC.Wallet.Scrap;
        game.Press(game["ButtonScrapFarm"]);
        Assert.Equal(5.5f, game.GC.Wallet.Scrap - before, tolerance: 0.01f);
    }

    [Fact]
    public void ALevelUpIsPaidAndStoredInOneGo()
    {
        using var game = GameDriver.StartOnMars(new SaveGame(20).With(SaveKeys.Scrap, 250.0));
        OpenLevelUp(game);
        double scrap = game.GC.Wallet.Scrap;
        game.Press(game["WindowUpgradeButtonUpgrade"]);

        // No wait follows the press, so the new kind and the payment of 200 must reach the store
        // together.
        Assert.Equal(("21;", scrap - 200), (game.Machine[SaveKeys.Bees].Text, game.Machine[SaveKeys.Scrap].Real));
        Assert.False(game.Shows("WindowUpgradeBee"));
        Assert.Equal("420", game.TextOf("ShopMarsContent/0/CostH"));
    }

    /// <summary>
    /// A level-up turns the 25 into a 26, which lives in the next location. Three 26s leave room
    /// there but the scrap falls short; twelve fill it, however much scrap there is.
    /// </summary>
    [Theory]
    [InlineData(1e3, 3, Txt.NotEnoughScrap119)]
    [InlineData(1e9, 12, Txt.LocationFull70)]
    public void ALevelUpIsRefusedWithoutScrapOrRoom(double scrap, int beesBeyond, Txt message)
    {
        using var game = GameDriver.StartOnMars(new SaveGame([25, .. Enumerable.Repeat(26, beesBeyond)]).With(SaveKeys.Scrap, scrap));
        OpenLevelUp(game);
        game.Click("WindowUpgradeButtonUpgrade");

        Assert.Equal(game.GC.Texts[message], game.Dialogue);
        Assert.Single(game.Bees(25));
    }

    [Fact]
    public void ABeeThatAMagnetHasMergedMeanwhileIsNotLevelledAndCostsNothing()
    {
        var save = new SaveGame(19, 19).With(SaveKeys.Scrap, 500.0).WithMarsUpgrade(MarsUpgradeIndex.Magnet, 10);
        using var game = GameDriver.StartOnMars(save);
        OpenLevelUp(game);
        // The window was opened for a 19; the magnet merges both into a 20 while it stands open.
        game.Wait(152);
        double scrap = game.GC.Wallet.Scrap;
        game.Click("WindowUpgradeButtonUpgrade");

        Assert.Equal([20], game.GC.Bees.Registry.Kinds);
        Assert.Equal(scrap, game.GC.Wallet.Scrap);
    }

    [Fact]
    public void TheTopKindRaisesTheBossWhoseTapsPayItsLevel()
    {
        using var game = GameDriver.StartOnMars(new SaveGame(37).With(SaveKeys.Scrap, 2e10).With(SaveKeys.BossMarsLvl, 4));
        game.GoTo(Location.MarsBoss);
        OpenLevelUp(game);
        game.Click("WindowUpgradeButtonUpgrade");
        game.Wait(1.3f);
        Assert.Equal(game.GC.Texts[Txt.MarsBossReady183], game.Dialogue);
        game.Answer();
        game.Open("ShopMarsBackButton");

        Assert.True(game.Shows("ButtonRestart"));
        game.Click("BeeBoss");
        Assert.Equal(("Lv.5/5", "5"), (game.TextOf("BossMarsText"), game.TextOf("AmberText")));
    }

    private static void OpenLevelUp(GameDriver game)
    {
        game.Open("LowButtonShopMars");
        // Row 0 is no fixed kind: in these tests it is the lowest kind of the save, such as 20 or
        // 25.
        game.Open("ShopMarsContent/0/HoneyMars");
    }
}
