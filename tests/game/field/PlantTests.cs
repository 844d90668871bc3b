/*
 * Checks the flower on Earth and the crystal on Mars: how long the flower takes to grow, and what
 * buff a bee gets when either is dragged onto it. The effect of a flower is measured as the change
 * in honey, amber and experience from just before the drag until the buff ends.
 */
namespace Pellowdrift.Tests;

public class PlantTests
{
    // Enough levels of the flower rune to make the growth time negative.
    private static SaveGame InstantFlowers(params int[] bees) =>
        new SaveGame(bees).WithRune(RuneIndex.Flower, 30).With(SaveKeys.DontMove, false);

    [Fact]
    public void TheFlowerGrowsInTheTimeThatUpgradeAndRuneLeave()
    {
        using var game = GameDriver.Start(new SaveGame().WithUpgrade(EarthUpgradeIndex.FlowerGrowth, 2).WithRune(RuneIndex.Flower, 1));
        // The cap of 120 seconds only keeps the wait finite; the time itself is checked as 105.
        game.WaitUntil(() => game.GC.Plants.FlowerSpawned, 120);
        Assert.Equal(105, game.Scene.Time, tolerance: 0.5);
    }

    [Fact]
    public void EachColourGivesItsBuffAndIsExplainedOnceEvenIfTheHelpIsReplaced()
    {
        using var game = GameDriver.Start(InstantFlowers(3).AtAHighLevel());
        var (bee, wallet, explained) = (game.Bees()[0], game.GC.Wallet, new HashSet<BuffKind>());
        // The test relies on no order of colours, so it goes on until three were seen, and for
        // five flowers at least.
        for (int used = 0; used < 5 || explained.Count < 3; used++)
        {
            var colour = (BuffKind)game.GC.SaL.I(SaveKeys.FlowerColor);
            var (honey, amber, experience) = (wallet.MainResources, wallet.Amber, game.GC.Experience.CurrentExp);
            game.Drag(game["Flower"], bee.Object);

            // Add returns true the first time a colour is added, which is when the help must
            // appear.
            Assert.Equal(explained.Add(colour), game.Dialogue != null);
            if (game.Dialogue != null)
            {
                game.Escape();
                game.Answer("No");
            }

            Assert.False(game.GC.Flags.CheckState(0));
            game.WaitUntil(() => !bee.BuffCheck(), 10.1f);
            Assert.Equal(colour == BuffKind.Amber ? 1 : 0, wallet.Amber - amber);
            Assert.Equal(colour == BuffKind.Speed ? 930 : 0, wallet.MainResources - honey, tolerance: 90);
            Assert.Equal(colour == BuffKind.Experience ? 93 : 0, game.GC.Experience.CurrentExp - experience, tolerance: 9.0);
        }
    }

    [Fact]
    public void ABuffSurvivesAMergeAChangeOfLocationAPauseAndARestartAndIsNeverDoubled()
    {
        using var game = GameDriver.Start(new SaveGame(1, 1, 2, 7).With(SaveKeys.Buffs, "2;1;0;").WithRune(RuneIndex.BeeBuff, 60));
        IEnumerable<int> Buffed() => game.Bees().Where(bee => bee.BuffCheck()).Select(bee => bee.ID);
        Assert.Equal([1], Buffed());

        game.Merge(1);
        // The location now holds two bees of kind 2, the merged one and the one from the save; a
        // single 2 in the list shows that the buff was passed on once.
        Assert.Equal([2], Buffed());
        game.Minimise(TimeSpan.FromSeconds(5));
        game.GoTo(1);
        game.Minimise(TimeSpan.FromSeconds(5));
        game.GoTo(0);
        Assert.Equal([2], Buffed());
        game.Restart();
        Assert.Equal([2], Buffed());

        game.Wait(70);
        game.Kill();
        // A buff that ran out before the kill must not come back from the store.
        Assert.Empty(Buffed());
    }

    [Fact]
    public void TheCrystalSpeedsAMarsBeeUp()
    {
        var save = new SaveGame(19).WithMarsUpgrade(MarsUpgradeIndex.CrystalGrowth, 10);
        using var game = GameDriver.StartOnMars(save);
        game.WaitUntil(() => game.GC.Plants.CrystalSpawned, 70);
        game.Drag(game["Crystal"], game.Bees()[0].Object);

        Assert.Equal(BuffKind.Speed, game.Bees()[0].BuffStatus?.Kind);
        Assert.False(game.GC.Plants.CrystalSpawned);
    }
}
