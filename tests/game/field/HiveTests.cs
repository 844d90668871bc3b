/*
 * Checks how hives fall, rest and open, on a game started from a save; a common hive opens into a
 * bee and a gold one into honey. Shown lists resting and falling hives alike.
 */
namespace Pellowdrift.Tests;

public class HiveTests
{
    [Fact]
    public void HivesFallUntilTheLocationIsFullAndAreStillThereAfterARestart()
    {
        using var game = GameDriver.Start(new SaveGame(0, 1, 2, 3, 4, 5, 6, 6, 5));
        game.Wait(60);
        // Hives take up room like bees: the save has 9 bees in a location for 12, which leaves
        // space for 3.
        Assert.Equal(3, game.GC.Hives.Shown.Count());
        Assert.True(game.Shows("LowHiveMax"));

        game.Kill();
        Assert.Equal(3, game.GC.Hives.Shown.Count());
    }

    [Fact]
    public void ACommonHiveOpensIntoABeeAndAGoldOneIntoHoney()
    {
        using var game = GameDriver.Start(new SaveGame().With(SaveKeys.Hives, 1).With(SaveKeys.GoldHives, 1).With(SaveKeys.Res, 1000.0));
        game.Click(game.GC.Hives.Shown.Single(hive => hive.IsGold).Object);
        Assert.Equal((1016f, 0), (game.GC.Wallet.MainResources, game.Bees().Count));

        var hive = game.GC.Hives.Shown.Single().Object;
        game.Press(hive);
        game.MoveTo(hive.ScreenPosition + new Vector2(300, 0));
        // A press that slides 300 away before its release is no click, so the hive stays shut.
        game.Release();
        Assert.Empty(game.Bees());
        game.Click(hive);
        Assert.Equal("0;", game.Machine[SaveKeys.Bees].Text);
    }

    [Fact]
    public void OpeningARestingHiveLetsAFallingOneLand()
    {
        using var game = GameDriver.Start(new SaveGame().With(SaveKeys.Hives, 1));
        var resting = game.GC.Hives.Shown.Single();
        game.WaitUntil(() => game.GC.Hives.Shown.Count() == 2);
        game.Click(resting.Object);
        game.Wait(2);

        Assert.NotNull(game.TryAim(game.GC.Hives.Shown.Single().Object));
    }
}
