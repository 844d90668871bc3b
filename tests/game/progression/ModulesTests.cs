/*
 * Checks the Mars board, where chips buy module levels, and what the modules do to spawning,
 * scrap, buffs and the boss. AtTheBoard opens the board in a game on Mars, and AfterBuying adds
 * the purchase of a module's last level and closes the window. Effects that come by chance are
 * repeated through AssertHappens until one attempt succeeds. Attempts that make bees end in
 * TakeBees, which empties the field so that the next one starts clean.
 */
namespace Pellowdrift.Tests;

public sealed class ModulesTests
{
    // The rarest effect comes one time in five: so many tries without it would be a fault, whatever the seed.
    private const int Tries = 80;

    /// <summary>
    /// Of the 4 chips, level 1 takes 1 and level 2 takes 2, leaving 1 against a price of 3, so the
    /// third press is refused. Unlike a rune, a module is bought by the press itself, with no
    /// question to answer.
    /// </summary>
    [Fact]
    public void AModuleIsBuiltAndRaisedAtOnceAndKept()
    {
        using var game = AtTheBoard(new SaveGame().With(SaveKeys.ChipsCount, 4));
        var texts = game.GC.Texts;
        Assert.False(game.Shows("MarsAltarBuyButton"));
        game.Click("Module6");
        // The picture depends on both level and selection: an empty selected module shows
        // ChipSpotUsed and a built one ChipUsed. After the reload neither module is selected,
        // which gives Chip and ChipSpot.
        Assert.Equal(("Bees/ChipSpotUsed_2", texts[Txt.ModuleEmptyName175]), (game.PictureOf("Module6"), game.TextOf("MarsAltarRuneName")));

        game.Click("MarsAltarBuyButton");
        game.Click("MarsAltarBuyButton");
        Assert.Equal(("Bees/ChipUsed_5", "3"), (game.PictureOf("Module6"), game.TextOf("MarsAltarPriceButton")));
        Assert.Equal(texts[Txt.ModuleDoubleSpawnInfo172], game.TextOf("MarsAltarRuneInfo"));
        game.Open("MarsAltarBuyButton");
        Assert.Equal(texts[Txt.NotEnoughChips213], game.Dialogue);

        game.Kill();
        Assert.Equal("0;0;0;0;0;2;0;0;", game.Machine[SaveKeys.Chips].Text);
        Assert.Equal(("1", "2"), (game.TextOf("MarsAltarChaosHoneyCount"), game.TextOf("ModuleText6")));
        Assert.Equal(("Bees/Chip_5", "Bees/ChipSpot_1"), (game.PictureOf("Module6"), game.PictureOf("Module3")));
    }

    /// <summary>
    /// The cap is tried on three ways in. Loading cuts 99 down to each module's cap, a purchase at
    /// the cap is refused without spending any of the 50 chips, and a restore cuts 13 to 12 while
    /// filling the modules it does not name with 0.
    /// </summary>
    [Fact]
    public void NoModulePassesItsCapByLoadPurchaseOrRestore()
    {
        int[] caps = [12, 12, 10, 20, 20, 10, 20, 20];
        using var game = AtTheBoard(new SaveGame().With(SaveKeys.Chips, "99;99;99;99;99;99;99;99;").With(SaveKeys.ChipsCount, 50));
        game.Click("Module3");
        game.Open("MarsAltarBuyButton");
        Assert.Equal(game.GC.Texts[Txt.MaxLevelReached62], game.Dialogue);
        Assert.Equal(caps, game.GC.Modules.ChipsLevels);
        Assert.Equal(50, game.GC.Modules.Chips);

        game.GC.Modules.Restore(7, [13, 1]);
        game.Step();
        Assert.Equal(("12;1;0;0;0;0;0;0;", 7), (game.Machine[SaveKeys.Chips].Text, game.Machine[SaveKeys.ChipsCount].Integer));
    }

    [Fact]
    public void TheCoolerShortensTheWait()
    {
        using var game = AfterBuying(ChipIndex.SpawnCooldown, 12, new SaveGame());
        game.Click("ButtonSpawn");
        Assert.Equal("0:16", game.TextOf("ButtonSpawnText"));
    }

    [Fact]
    public void TheLabSpawnsBetterBees()
    {
        using var game = AfterBuying(ChipIndex.BetterSpawn, 12, new SaveGame());
        // The pattern matches only a single bee of kind 24; a pair, or a bee of another kind,
        // counts as a miss and the spawn is tried again.
        AssertHappens(() => Spawn(game) is [24]);
    }

    [Fact]
    public void TheDuplicatorSpawnsTwoBees()
    {
        using var game = AfterBuying(ChipIndex.DoubleSpawn, 10, new SaveGame());
        AssertHappens(() => Spawn(game).Length == 2);
    }

    /// <summary>
    /// The first row leaves 50 a second and pays a fifth of that per press; the second reaches 100
    /// a second and pays a tenth, so both presses give 10.
    /// </summary>
    [Theory]
    [InlineData(ChipIndex.ScrapClick, 10, 50, 10)]
    [InlineData(ChipIndex.MarsIncome, 20, 100, 10)]
    public void ThePressAndTheProcessorRaiseScrap(int module, int level, float perSecond, float perPress)
    {
        using var game = AfterBuying(module, level, new SaveGame(25));
        Assert.Equal(perSecond, game.GC.Income.ScrapPS, 0.01f);

        // Having been held, the bee lets nothing fall for a while.
        game.Click(game.Bees()[0].Object);
        double before = game.GC.Wallet.Scrap;
        game.Click("ButtonScrapFarm");
        Assert.Equal(perPress, game.GC.Wallet.Scrap - before, 0.01f);
    }

    [Fact]
    public void TheRecyclerMakesALevelUpFree()
    {
        using var game = AfterBuying(ChipIndex.FreeLevelUp, 20, new SaveGame().With(SaveKeys.Scrap, 1e5));
        // An attempt puts one bee in the emptied field, raises it and compares the scrap from just
        // before the upgrade button is pressed. The bee must have moved up one kind whether or not
        // the level was free, and the scrap in the save pays for the attempts that are not.
        AssertHappens(() =>
        {
            game.GC.Bees.CreateNewBee(default, BeeKinds.FirstMars);
            game.Open("LowButtonShopMars");
            game.Open("ShopMarsContent/0/HoneyMars");
            double before = game.GC.Wallet.Scrap;
            game.Open("WindowUpgradeButtonUpgrade");
            bool free = game.GC.Wallet.Scrap == before;
            game.Open("ShopMarsBackButton");
            Assert.Equal([BeeKinds.FirstMars + 1], TakeBees(game));
            return free;
        });
    }

    [Fact]
    public void TheCapacitorLengthensABuff()
    {
        using var game = AfterBuying(ChipIndex.MarsBuff, 3, new SaveGame(19));
        var bee = game.Bees()[0];
        bee.UseBuff(BuffKind.Speed);
        // The buff has to end between 12.9 and 13.1 seconds after it was given.
        game.Wait(12.9f);
        Assert.True(bee.BuffCheck());
        game.Wait(0.2f);
        Assert.False(bee.BuffCheck());
    }

    [Fact]
    public void TheMinerDoublesTheBossDrop()
    {
        using var game = AfterBuying(ChipIndex.BossDrop, 20, new SaveGame().With(SaveKeys.BossMarsLvl, 3));
        game.GoTo(Location.MarsBoss);
        AssertHappens(() =>
        {
            double before = game.GC.Wallet.BitCoine;
            game.Open("BeeBoss");
            // Six coins is the doubled drop; a tap that pays anything else is a miss, and the next
            // attempt taps again.
            return game.GC.Wallet.BitCoine - before == 6;
        });
    }

    /// <summary>
    /// For an effect that comes one time in five, 80 misses in a row have a chance of 0.8 to the
    /// power of 80, about 2 in 100 million, so a failure here points to the code and not to bad
    /// luck.
    /// </summary>
    private static void AssertHappens(Func<bool> attempt) => Assert.Contains(Enumerable.Range(0, Tries), _ => attempt());

    /// <returns>The kinds that one press of the spawn button makes.</returns>
    private static int[] Spawn(GameDriver game)
    {
        // The clock is moved on so that the wait left by an earlier press has run out. The field
        // must be empty beforehand, because the result counts whatever bees are there.
        game.Machine.Clock.Advance(TimeSpan.FromMinutes(7));
        game.WaitUntil(() => game.GC.MarsSpawn.SpawnIsActive);
        game.Click("ButtonSpawn");
        return TakeBees(game);
    }

    /// <summary>
    /// Bees are deleted by GlobalID, which names one bee, but reported by ID, which is the kind and
    /// can repeat.
    /// </summary>
    private static int[] TakeBees(GameDriver game)
    {
        var bees = game.Bees();
        foreach (var bee in bees)
            game.GC.Bees.DelBee(bee.GlobalID);
        return [.. bees.Select(bee => bee.ID)];
    }

    private static GameDriver AtTheBoard(SaveGame save)
    {
        var game = GameDriver.StartOnMars(save.AtAHighLevel());
        game.Open("LowButtonChips");
        return game;
    }

    /// <summary>A game on Mars in which the last of a module's levels has just been bought, with exactly its price.</summary>
    private static GameDriver AfterBuying(int module, int level, SaveGame save)
    {
        // A level costs its own number in chips, so level 12 starts from a saved 11 with 12 chips
        // and leaves none.
        var game = AtTheBoard(save.WithChip(module, level - 1).With(SaveKeys.ChipsCount, level));
        game.Click($"Module{module + 1}");
        game.Click("MarsAltarBuyButton");
        game.Open("MarsAltarClose");
        return game;
    }
}
