/*
 * Checks the altar, where chaos honey buys rune levels, by playing a game through GameDriver and
 * reading the screen, the controllers and the stored keys. The tests of a single rune's effect
 * start from AfterBuying, which saves the rune one level short, buys the last level through Buy
 * and closes the window. The rune must therefore act in the running session, without a reload.
 * Kill and Restart come in where a result must also survive in the save.
 */
namespace Pellowdrift.Tests;

public sealed class AltarTests
{
    /// <summary>
    /// A level costs its own number in honey: of the 5 given, level 1 takes 1 and level 2 takes 2.
    /// The 2 that remain cannot pay the 3 for the next level, so the third attempt brings the
    /// refusal, and 2 is also the count expected after the kill.
    /// </summary>
    [Fact]
    public void ARuneIsUnlockedAndRaisedAfterAQuestionAndKept()
    {
        using var game = GameDriver.Start(new SaveGame().With(SaveKeys.ChaosHoney, 5));
        var texts = game.GC.Texts;
        game.Open("LowButtonAltar");
        Assert.False(game.Shows("AltarBuyButton"));

        game.Click("Rune3");
        Assert.Equal((texts[Txt.RuneLocked71], "", "1"), Details(game));
        Assert.Equal("Bees/rune_0", game.PictureOf("Rune3"));
        game.Open("AltarBuyButton");
        Assert.Equal("Awaken this rune for 1 chaos honey?", game.Dialogue);
        // Declining must cost nothing, so the balance is read before the same purchase is made in
        // earnest.
        game.Answer("No");
        Assert.Equal(5, game.GC.Altar.AltarHoney);

        Buy(game);
        Assert.Equal((texts[Txt.RuneBeeBuffName28], texts[Txt.RuneBeeBuffInfo29], "2"), Details(game));
        Assert.Equal("Bees/activeRune_2", game.PictureOf("Rune3"));
        game.Open("AltarBuyButton");
        Assert.Equal("Strengthen this rune for 2 chaos honey?", game.Dialogue);
        game.Answer("Yes");
        game.Open("AltarBuyButton");
        Assert.Equal(texts[Txt.NotEnoughChaosHoney67], game.Dialogue);
        game.Answer();

        // Moving the selection shows the unselected picture of the owned rune and moves the single
        // enabled line to rune 1. That rune is still locked, which is why the text after the
        // language change is the name of a locked rune.
        game.Click("Rune1");
        Assert.Equal("Bees/rune_3", game.PictureOf("Rune3"));
        Assert.Equal([1], Enumerable.Range(1, 6).Where(n => game[$"RuneLine{n}"].Get<Image>().Enabled));
        game.GC.Languages.ChangeLanguage(2);
        Assert.Equal("Schlafende Rune", game.TextOf("AltarRuneName"));

        game.Kill();
        // Object names count runes from 1 and the stored list counts from 0, so the level of Rune3
        // stands third, at index 2.
        Assert.Equal("0;0;2;0;0;0;", game.Machine[SaveKeys.Runes].Text);
        Assert.Equal(("2", "2", ""), (game.TextOf("AltarChaosHoneyCount"), game.TextOf("TextRune3"), game.TextOf("TextRune1")));
    }

    [Fact]
    public void HelpHasASecondPageAndTheWindowCloses()
    {
        using var game = GameDriver.Start(new SaveGame());
        game.Open("LowButtonAltar");
        game.Open("AltarHelp");
        Assert.Equal(game.GC.Texts[Txt.AltarHelp77], game.Dialogue);
        game.Answer("Yes");
        Assert.Equal(game.GC.Texts[Txt.AltarHelpMore106], game.Dialogue);
        game.Answer();
        game.Open("AltarClose");
        Assert.True(game.GC.Flags.NoWindowOpen && !game.Shows("WindowAltar"));
    }

    /// <summary>
    /// The figures here and in the restore test fit 5/s raised by a tenth per level: level 3 gives
    /// 6.50 and level 10 gives 10.
    /// </summary>
    [Fact]
    public void TheIncomeRuneRaisesIncomeAtOnceAndAfterALoad()
    {
        using var game = AfterBuying(RuneIndex.Income, 3, new SaveGame(3));
        Assert.Equal("6.50/s", game.TextOf("UIHPS"));
        game.Restart();
        Assert.Equal("6.50/s", game.TextOf("UIHPS"));
    }

    [Fact]
    public void TheFlowerRuneShortensGrowthAndTheUpgradeRowSaysSo()
    {
        // 105 fits 120 seconds less 5 for the rune level and 5 for each of the two upgrade levels.
        // The row must start from the shortened time, then show the next upgrade level taking off
        // 5 more.
        using var game = AfterBuying(RuneIndex.Flower, 1, new SaveGame().WithUpgrade(EarthUpgradeIndex.FlowerGrowth, 2));
        Assert.Equal(105, game.GC.Plants.FlowerMaxTime, 0.01f);
        Assert.Contains("105s->100s", game.TextOf("UpgradeContent/4/Info"));
    }

    [Fact]
    public void TheBuffRuneBringsAmberSooner()
    {
        using var game = AfterBuying(RuneIndex.BeeBuff, 4, new SaveGame(0));
        game.Bees()[0].UseBuff(BuffKind.Amber);
        // The two waits enclose the sixth second: nothing may have come after 5.9 seconds, and
        // exactly one amber after 6.1.
        game.Wait(5.9f);
        Assert.Equal(0, game.GC.Wallet.Amber);
        game.Wait(0.2f);
        Assert.Equal(1, game.GC.Wallet.Amber);
    }

    [Fact]
    public void TheHiveRuneHatchesASecondBee()
    {
        using var game = AfterBuying(RuneIndex.HiveBee, 150, new SaveGame().Discovered(0).With(SaveKeys.Hives, 1));
        // One click without a retry has to give two bees, so at this level the second bee cannot
        // be left to luck.
        game.Click(game.GC.Hives.Shown.First().Object);
        Assert.Equal(2, game.Bees(0).Count);
    }

    [Fact]
    public void TheDropRuneDoublesADrop()
    {
        using var game = AfterBuying(RuneIndex.DoubleDrop, 50, new SaveGame(3));
        game.Press(game.Bees()[0].Object);
        game.Wait(0.2f);
        // The balance is read while the bee is still held, so the difference holds only what
        // arrives in the 0.2 seconds after its release.
        double before = game.GC.Wallet.MainResources;
        game.Release();
        game.Wait(0.2f);
        Assert.Equal(20, game.GC.Wallet.MainResources - before);
    }

    [Fact]
    public void TheQueenRuneMakesATapWorthTenTimesAsMuch()
    {
        var save = new SaveGame().With(SaveKeys.BeeBossPower, 1).AtAHighLevel();
        using var game = AfterBuying(RuneIndex.BossHoney, 9, save);
        game.GoTo(Location.Queen);
        double before = game.GC.Wallet.MainResources;
        game.Click("BeeBoss");
        Assert.InRange(game.GC.Wallet.MainResources - before, 0.99e7f, 1.1e7f);
    }

    /// <summary>
    /// The list is shorter than the number of runes and holds a negative level. Missing and
    /// negative entries become 0, and the 7 levels saved for BossHoney go too, because a restore
    /// replaces levels instead of merging them.
    /// </summary>
    [Fact]
    public void ARestoreReplacesAppliesAndStoresWhateverItIsGiven()
    {
        using var game = GameDriver.Start(new SaveGame(3).WithRune(RuneIndex.BossHoney, 7));
        game.GC.Altar.Restore(9, [10, 2, -1]);
        game.Step();
        Assert.Equal(("10/s", "9", "10"), (game.TextOf("UIHPS"), game.TextOf("AltarChaosHoneyCount"), game.TextOf("TextRune1")));
        Assert.Equal(110, game.GC.Plants.FlowerMaxTime, 0.01f);
        game.Kill();
        Assert.Equal([10, 2, 0, 0, 0, 0], game.GC.Altar.RunesPower);
        Assert.Equal(9, game.GC.Altar.AltarHoney);
    }

    private static (string, string, string) Details(GameDriver game) =>
        (game.TextOf("AltarRuneName"), game.TextOf("AltarRuneInfo"), game.TextOf("AltarPriceButton"));

    /// <summary>
    /// Needs a rune selected and enough honey; without the honey the dialogue that opens is the
    /// refusal, not the question.
    /// </summary>
    private static void Buy(GameDriver game)
    {
        game.Open("AltarBuyButton");
        game.Answer("Yes");
    }

    /// <summary>A game in which the last of a rune's levels has just been bought, with exactly its price.</summary>
    private static GameDriver AfterBuying(int rune, int level, SaveGame save)
    {
        // Because the price equals the level bought, level 3 starts from a saved level 2 with 3
        // honey and ends with none. The caller owns the returned game and disposes of it.
        var game = GameDriver.Start(save.WithRune(rune, level - 1).With(SaveKeys.ChaosHoney, level));
        game.Open("LowButtonAltar");
        game.Click($"Rune{rune + 1}");
        Buy(game);
        game.Open("AltarClose");
        return game;
    }
}
