/*
 * Checks the restart of a planet, in which its boss is sacrificed for altar honey or chips and the
 * planet begins again while the other is kept. AtTheBoss brings a game to the boss, Confirm starts
 * the sacrifice, and Sacrifice also waits until it is over and the field is back. Tests that act
 * during the sacrifice call Confirm alone. NowAndAfterAKill makes the same checks on the running
 * game and on the reloaded one, so a value that was reset but not stored is caught.
 */
namespace Pellowdrift.Tests;

public sealed class RestartTests
{
    [Fact]
    public void EarthBeginsAnewAndMarsIsKept()
    {
        // The upgrades, the running boost and the shop purchases are put in the save so that the
        // restart has something to clear.
        using var game = AtTheBoss(Location.Queen, Boosted(SaveKeys.Upgrades, SaveKeys.TimeBuff).With(SaveKeys.BeeBoughtRes, "7;3;1;"));
        long level = game.GC.Experience.CurrentLvl;
        Sacrifice(game);
        Assert.Equal(Location.FirstEarth, game.GC.Locations.tmpIndex);
        Assert.Empty(game.Bees());
        Assert.Empty(game.GC.Hives.Shown);
        Assert.True(game.Shows("WorldAlarm") && game.Shows("LowUIAlertAltar"));
        Assert.False(game.Shows("BeeBoss") || game.Shows("ButtonRestart") || game.Shows("Swap4") || game.GC.RestartAtcive);
        game.WaitUntil(() => game.Dialogue == game.GC.Texts[Txt.EarthRestarted92], 2);

        NowAndAfterAKill(game, gc =>
        {
            // The late save holds 6 altar honey and this sacrifice is worth 5, which makes 11. The
            // boss's power goes back to 0 in the same restart.
            Assert.Equal((level + 5, 11, 0), (gc.Experience.CurrentLvl, gc.Altar.AltarHoney, gc.Bosses.BeeBossPower));
            Assert.Equal((0, 0, 1250, 860), (gc.Wallet.MainResources, gc.Income.HoneyPS, gc.Wallet.Amber, gc.Wallet.BitCoine));
            // The second argument of Range is a count and not an end, so the expected list is a
            // run of CountOfBees kinds that begins at FirstMars.
            Assert.Equal(Enumerable.Range(BeeKinds.FirstMars, BeeKinds.CountOfBees), gc.Bees.Registry.Kinds);
            Assert.Equal(0, gc.Bees.CountOfUnlockedBee);
            Assert.All(gc.EarthUpgrades.UpgradesList, upgrade => Assert.Equal(0, upgrade.buff));
            Assert.False(gc.EarthUpgrades.BoostRuns);
            Assert.Equal((ShopPrices.BeePrices[0], 0), (gc.Shop.ShopData[0].PriceH, gc.Shop.ShopData[0].LvlRes));
            // These lines are the other half of the rule: Mars levels and the runes already bought
            // must come through an Earth restart unchanged.
            Assert.Equal((5, 5), (gc.Bosses.BossMarsLvl, gc.UpgradeMars(MarsUpgradeIndex.ScrapPerClick)));
            Assert.Equal([2, 1, 0, 0, 1, 0], gc.Altar.RunesPower);
        });
    }

    [Fact]
    public void TheFirstEarthRestartOpensMarsAndPlayGoesOn()
    {
        // Boss power 3 on this bare save is worth only 1 honey, and the gold hives are lost. The
        // dialogue must be answered before play can go on to new hives and the flight to Mars.
        using var game = AtTheBoss(Location.Queen, new SaveGame().With(SaveKeys.BeeBossPower, 3).With(SaveKeys.GoldHives, 12));
        Sacrifice(game);
        Assert.Equal((1, 0), (game.GC.Altar.AltarHoney, game.GC.Hives.CountOfGoldHives));
        Assert.True(game.GC.SaL.B(SaveKeys.AnalyticsDumpsRestart));
        game.WaitUntil(() => game.Dialogue != null);
        game.Answer();
        game.WaitUntil(() => game.GC.Hives.Shown.Any(), 11);
        game.SwapPlanet();
        Assert.True(game.GC.Planets.OnMars);
    }

    [Fact]
    public void MarsBeginsAnewWithThePackBitCoinsAndEarthIsKept()
    {
        var save = Boosted(SaveKeys.MarsUpgrades, SaveKeys.TimeMarsBuff)
            .With(SaveKeys.MarsAmberPack(1), 2).With(SaveKeys.MarsAmberPack(3), 1);
        using var game = AtTheBoss(Location.MarsBoss, save);
        long level = game.GC.Experience.CurrentLvl;
        Sacrifice(game);
        Assert.Equal(Location.FirstMars, game.GC.Locations.tmpIndex);
        // The 6200 comes from the saved pack counts, two of pack 1 and one of pack 3. It replaces
        // the 860 bit coins of the late save and is not added to them; without packs the balance
        // falls to 0, as the next test shows.
        Assert.Equal(game.GC.Texts[Txt.BitCoinsReturned186] + "6200", game.Dialogue);
        game.WaitUntil(() => game.Dialogue == game.GC.Texts[Txt.MarsRestarted184], 2);

        NowAndAfterAKill(game, gc =>
        {
            Assert.Equal((level + 7, 8, 0), (gc.Experience.CurrentLvl, gc.Modules.Chips, gc.Bosses.BossMarsLvl));
            Assert.Equal((0, 0, 6200, 1250), (gc.Wallet.Scrap, gc.Income.ScrapPerClick, gc.Wallet.BitCoine, gc.Wallet.Amber));
            // The 18 kinds left in the registry are those of Earth, and the first Mars kind counts
            // as undiscovered again.
            Assert.Equal((18, false), (gc.Bees.Registry.Kinds.Count(), gc.Bees.IsDiscovered(BeeKinds.FirstMars)));
            Assert.All(gc.MarsUpgrades.UpgradesList, upgrade => Assert.Equal(0, upgrade.buff));
            Assert.False(gc.MarsUpgrades.BoostRuns);
            Assert.Equal((3, 10), (gc.Bosses.BeeBossPower, gc.UpgradeEarth(EarthUpgradeIndex.HiveSpawn)));
            Assert.Equal([1, 0, 2, 1, 0, 0, 1, 0], gc.Modules.ChipsLevels);
        });
    }

    [Fact]
    public void WithoutPacksNoBitCoinsComeBack()
    {
        using var game = AtTheBoss(Location.MarsBoss, SaveGame.Late);
        Sacrifice(game);
        Assert.Equal((0, null), (game.GC.Wallet.BitCoine, game.Dialogue));
    }

    [Theory]
    [InlineData(Location.Queen, "Bees/Mob_19", SaveKeys.AltarHoneyPower, 5)]
    [InlineData(Location.MarsBoss, "Bees/Mob_39", SaveKeys.ChipsPower, 4)]
    public void NothingCanBePressedThroughTheSacrificeAndEscapeDoesNotUpsetIt(int location, string boss, string countKey, int count)
    {
        using var game = AtTheBoss(location, SaveGame.Late);
        // The point on the screen is taken while the button can still be pressed. The loop below
        // presses that point and not the object, as a player tapping the same spot would.
        var button = game.Aim(game["ButtonRestart"]);
        game.Open("ButtonRestart");
        game.Answer("No");
        Assert.False(game.Shows("Sacrifice"));

        Confirm(game);
        Assert.Equal((boss, $"+{count}"), (game.PictureOf("SacrificeBoss"), game.TextOf("SacrificePoints")));
        // While the sacrifice runs, no button in the scene may offer a point where it can be
        // pressed.
        Assert.DoesNotContain(game.Scene.All<Button>(), other => game.TryAim(other.Object) != null);
        // Escape still opens a dialogue during the sacrifice, and answering No must let it run on
        // to its end.
        game.Escape();
        game.Wait(0.3f);
        game.Answer("No");
        while (game.Shows("Sacrifice"))
        {
            game.Press(button);
            game.Release();
            Assert.Null(game.Dialogue);
        }

        game.Wait(5);
        // The stored count equals a single reward, so the repeated presses did not start a second
        // sacrifice.
        Assert.Equal(count, game.Machine[countKey].Integer);
    }

    /// <summary>
    /// The six keys are joined into one string after each frame, and the set keeps only distinct
    /// strings. Exactly two may occur, before and after: if the points were stored one frame ahead
    /// of the boss's power, the state between them would make a third.
    /// </summary>
    [Theory]
    [InlineData(Location.Queen, SaveKeys.ChaosHoney, SaveKeys.BeeBossPower)]
    [InlineData(Location.MarsBoss, SaveKeys.ChipsCount, SaveKeys.BossMarsLvl)]
    public void NoFrameStoresHalfARestart(int location, string pointsKey, string bossKey)
    {
        using var game = AtTheBoss(location, SaveGame.Late);
        string[] keys = [pointsKey, bossKey, SaveKeys.Bees, SaveKeys.Upgrades, SaveKeys.MarsUpgrades, SaveKeys.CurrentExpLong];
        string Stored() => string.Join(' ', keys.Select(key => game.Machine[key].Text ?? $"{game.Machine[key].Integer}"));
        HashSet<string> states = [Stored()];
        game.AfterFrame = () => states.Add(Stored());
        Sacrifice(game);
        Assert.Equal(2, states.Count);
    }

    [Fact]
    public void AGameKilledDuringTheSacrificeKeepsItsQueen()
    {
        using var game = AtTheBoss(Location.Queen, SaveGame.Late);
        Confirm(game);
        game.Wait(3);
        // The kill comes while the sacrifice is still showing, so the save must hold the old boss
        // power and honey. Repeating it then pays 5 once, from 6 to 11.
        game.Kill();
        Assert.Equal((3, 6), (game.GC.Bosses.BeeBossPower, game.GC.Altar.AltarHoney));

        game.GoTo(Location.Queen);
        Sacrifice(game);
        Assert.Equal((0, 11), (game.GC.Bosses.BeeBossPower, game.GC.Altar.AltarHoney));
    }

    /// <summary>
    /// An hour away in the middle of the sacrifice earns an offer for both planets. Once the
    /// restart is done, only the box in the other planet's currency may remain: scrap after the
    /// queen, honey after the Mars boss.
    /// </summary>
    [Theory]
    [InlineData(Location.Queen, Txt.Scrap142)]
    [InlineData(Location.MarsBoss, Txt.OfflineHoney216)]
    public void TimeAwayDuringTheSacrificeIsOfferedForTheOtherPlanetOnly(int location, Txt currencyLeft)
    {
        using var game = AtTheBoss(location, SaveGame.Late);
        Confirm(game);
        game.Minimise(TimeSpan.FromHours(1));
        Assert.True(game.Shows("WindowTimeRewardBox1") && game.Shows("WindowTimeRewardBox2"));

        game.WaitUntil(() => !game.Shows("Sacrifice"), 4);
        Assert.True(game.Shows("WindowTimeRewardBox3"));
        Assert.EndsWith(game.GC.Texts[currencyLeft], game.TextOf("WindowTimeRewardBox3txt"));
    }

    /// <summary>
    /// Here only Earth has anything to offer, so the restart leaves nothing to collect, and both
    /// the window and the waiting reward must go.
    /// </summary>
    [Fact]
    public void AnOfflineOfferThatTheRestartEmptiesIsWithdrawn()
    {
        var save = new SaveGame().With(SaveKeys.BeeBossPower, 3).WithUpgrade(EarthUpgradeIndex.OfflineStorage, 1);
        using var game = AtTheBoss(Location.Queen, save);
        Confirm(game);
        game.Minimise(TimeSpan.FromHours(1));
        Assert.True(game.GC.Offline.RewardWaits);

        game.WaitUntil(() => !game.Shows("Sacrifice"), 4);
        game.WaitForField();
        Assert.False(game.Shows("WindowTimeReward") || game.GC.Offline.RewardWaits);
    }

    /// <summary>A late game in which a planet's income boost runs.</summary>
    private static SaveGame Boosted(string levelsKey, string boostKey) =>
        SaveGame.Late.With(levelsKey, "1;5;4;2;1;1;1;").With(boostKey, "2030-05-01 12:30:00");

    private static GameDriver AtTheBoss(int location, SaveGame save)
    {
        var game = GameDriver.Start(save);
        // A new game starts on Earth, so the planet has to be swapped before the Mars boss can be
        // visited.
        if (location == Location.MarsBoss)
            game.SwapPlanet();
        game.GoTo(location);
        return game;
    }

    private static void Confirm(GameDriver game)
    {
        game.Open("ButtonRestart");
        game.Answer("Yes");
    }

    private static void Sacrifice(GameDriver game)
    {
        Confirm(game);
        game.WaitUntil(() => !game.Shows("Sacrifice"), 4);
        game.WaitForField();
    }

    /// <summary>
    /// The check is given game.GC afresh after the kill, so it must read its parameter and not a
    /// controller captured before. Values to compare with, such as the level, are taken before the
    /// restart.
    /// </summary>
    private static void NowAndAfterAKill(GameDriver game, Action<GameController> check)
    {
        check(game.GC);
        game.Kill();
        check(game.GC);
    }
}
