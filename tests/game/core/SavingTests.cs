/*
 * Checks that saves survive damage, limits, kills and older formats. A save is written to a
 * Machine, the game loads it, and the test compares the stored values with the game's own.
 * Building a GameDriver by hand stops before loading is finished, which shows the store just after
 * mending; Start goes through to a playable game. Kill and Restart load the same store again,
 * which brings out anything credited or mended twice.
 */
namespace Pellowdrift.Tests;

public class SavingTests
{
    [Fact]
    public void ASoundSaveIsKeptAsTheGoodCopyAndNothingIsReported()
    {
        using var game = GameDriver.Start(SaveGame.Late);

        Assert.Empty(game.Machine.Store.DamagedCopies);
        Assert.Equal(game.Machine[SaveKeys.Runes], game.Machine.Store.GoodCopy?[SaveKeys.Runes]);
    }

    /// <summary>
    /// In the bee list unreadable, empty, fractional and out-of-range entries are dropped, leaving
    /// 3 and 8. In the upgrades the position carries the meaning, so bad entries are replaced in
    /// place: 99 becomes 10, "oops" and -4 become 0, the tenth entry's 1 becomes 0, and the two
    /// after the twelfth are cut. An unreadable time leaves no text.
    /// </summary>
    [Theory]
    [InlineData(SaveKeys.Bees, "3;x;;99;-1;2.5;8;", "3;8;")]
    [InlineData(SaveKeys.Upgrades, "0;99;oops;-4;0;0;0;0;0;1;0;0;7;7;", "0;10;0;0;0;0;0;0;0;0;0;0;")]
    [InlineData(SaveKeys.TimeBuff, "next Tuesday", null)]
    public void ADamagedValueIsReportedAndMendedAndTheOriginalKept(string key, string damaged, string? mended)
    {
        var machine = new Machine();
        SaveGame.Middle.With(key, damaged).WriteTo(machine);
        using var game = new GameDriver(machine);

        Assert.Equal(mended, machine[key].Text);
        Assert.Equal(damaged, Assert.Single(machine.Store.DamagedCopies)[key].Text);
        Assert.Contains(machine.Events, e => e.StartsWith("TryCatch 13095 line") && e.Contains(key));
        // A save that needed mending is not taken as the good copy. The amber below shows that the
        // sound values beside the damaged one are kept.
        Assert.Null(machine.Store.GoodCopy);
        Assert.Equal(340, game.GC.Wallet.Amber);
    }

    [Fact]
    public void AHugeNumberIsMendedOnceHoweverMuchIsGainedAfterwards()
    {
        var machine = new Machine();
        new SaveGame(0).With(SaveKeys.CurrentExpLong, long.MaxValue).WriteTo(machine);
        using var game = new GameDriver(machine);
        machine.Log.Failures.Clear();
        game.FinishLoading();
        // The press adds experience to the mended number. Had it been mended to the very edge of
        // what loading accepts, this gain would make the restart mend it again and keep a second
        // damaged copy.
        game.Click(game.Bees()[0].Object);

        game.Restart();

        Assert.Single(machine.Store.DamagedCopies);
    }

    [Fact]
    public void AnOverfullMarsLocationLosesItsLowestBeesOnLoading()
    {
        // Fifteen bees for twelve places: the three lowest, 19, 19 and 20, go. This is a rule of
        // the game and not damage, so no copy is kept.
        using var game = GameDriver.Start(new SaveGame([22, 19, 21, 19, 20, .. Enumerable.Repeat(23, 10)]));

        Assert.Equal([21, 22, .. Enumerable.Repeat(23, 10)], game.GC.SaL.GetList(SaveKeys.Bees).Order());
        Assert.Empty(game.Machine.Store.DamagedCopies);
    }

    /// <summary>Play can leave more than twelve on an Earth location, and loading takes none of them away.</summary>
    [Fact]
    public void AnEarthLocationKeepsEveryBeeHoweverManyAndPlaysOn()
    {
        using var game = GameDriver.Start(new SaveGame([.. Enumerable.Repeat(3, 300), 7]));
        game.Merge(3);
        game.Restart();

        // Two of the 300 threes became one four. The save then holds 300 bees, but 299 are on
        // view, because kind 7 lives on the next location.
        Assert.Equal([.. Enumerable.Repeat(3, 298), 4, 7], game.GC.SaL.GetList(SaveKeys.Bees).Order());
        Assert.Equal(299, game.Bees().Count);
        Assert.Empty(game.Machine.Store.DamagedCopies);
    }

    /// <summary>
    /// The balance starts at the limit, so the hive's honey must leave it there and not turn it
    /// into infinity.
    /// </summary>
    [Fact]
    public void BalancesStopAtTheLargestFloat()
    {
        using var game = GameDriver.Start(new SaveGame(0).With(SaveKeys.Res, float.MaxValue).With(SaveKeys.GoldHives, 1));
        game.Click(game.GC.Hives.Shown.Single().Object);
        Assert.Equal(float.MaxValue, game.Machine[SaveKeys.Res].Real);
    }

    /// <summary>
    /// Both bees are away from the location on view, so the tick pays for them: 500 a second for
    /// ten seconds, 5 000 on each planet, with a fifth of a second's pay as tolerance. After moving
    /// to the honey bee's location the ticking income is 0, since its drops pay instead, yet the
    /// top bar still shows its 500/s.
    /// </summary>
    [Fact]
    public void TheTickStoresBothPlanetsEarningsButNotThoseOfTheBeesOnView()
    {
        using var game = GameDriver.Start(new SaveGame(9, 28));
        double Stored(string key) => game.Machine[key].Real!.Value;
        var (honey, scrap) = (Stored(SaveKeys.Res), Stored(SaveKeys.Scrap));
        game.Wait(10);

        Assert.Equal(5000, Stored(SaveKeys.Res) - honey, tolerance: 100);
        Assert.Equal(5000, Stored(SaveKeys.Scrap) - scrap, tolerance: 100);
        game.GoTo(1);
        Assert.Equal(0, game.GC.Income._ResPSWithCoef);
        Assert.Equal("500/s", game.TextOf("UIHPS"));
    }

    /// <summary>
    /// The merge is worth 40, and five steps catch it partly counted. The first kill has to credit
    /// the rest, and the second shows that the rest is not credited again.
    /// </summary>
    [Fact]
    public void ExperienceThatWasBeingCountedUpIsCreditedOnceAtTheNextStart()
    {
        using var game = GameDriver.Start(new SaveGame(4, 4));
        var twins = game.Bees();
        game.Drag(twins[0].Object, twins[1].Object);
        game.Step(5);
        Assert.InRange(game.GC.Experience.CurrentExp, 1, 39);

        game.Kill();
        game.Kill();
        Assert.Equal(40, game.GC.Experience.CurrentExp);
    }

    /// <summary>
    /// Here the experience lies under CurrentExp and not CurrentExpLong. 3 504 is the first point
    /// of level 17, so losing even one would show 16.
    /// </summary>
    [Fact]
    public void AnOlderSaveKeepsItsExperience()
    {
        using var game = GameDriver.Start(new SaveGame(0).With(SaveKeys.CurrentExp, 3_504).With(SaveKeys.Amb, 50.0));
        Assert.Equal(("17", "50"), (game.TextOf("LevelText"), game.TextOf("AmberText")));
    }
}
