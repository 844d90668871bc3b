/*
 * Drives the upgrade windows of both planets and checks what a purchase costs, changes and leaves
 * behind. A test starts from a prepared save, presses a row's button by its path, such as
 * UpgradeContent/1/Honey, and confirms an amber purchase with "Yes". Where a result has to outlive
 * the run, Kill cuts the game off and the values are read from the run that follows.
 */
namespace Pellowdrift.Tests;

public class UpgradeTests
{
    [Theory]
    [InlineData(false, "LowButtonUpgrade", "UpgradeContent", 100, "35")]
    [InlineData(true, "LowButtonUpgradeMars", "UpgradeMarsContent", 1000, "350")]
    public void FiveLevelsAreSoldForTheEverydayCurrencyAndTheRestForThePremiumOne(
        bool mars, string button, string list, float spent, string lastPrice)
    {
        // The everyday currency is exactly the sum of the first five prices, so it must end at 0.
        // The save holds no bees, whose income would spoil that exact figure.
        var save = new SaveGame().WithMars()
            .With(mars ? SaveKeys.Scrap : SaveKeys.Res, 1_113_200.0)
            .With(mars ? SaveKeys.BitCoine : SaveKeys.Amb, 2000.0);
        using var game = GameDriver.Start(save);
        if (mars)
            game.SwapPlanet();
        game.Open(button);
        for (int level = 0; level < 10; level++)
        {
            // The visible button decides the currency: levels 0 to 4 go through Honey without a
            // question, 5 to 9 through Amber, whose dialogue waits for an answer.
            game.Open($"{list}/1/{(game.Shows($"{list}/1/Honey") ? "Honey" : "Amber")}");
            if (level >= 5)
                game.Answer("Yes");
        }

        game.Open($"{list}/1/Amber");
        Assert.Equal(game.GC.Texts[Txt.MaxLevelReached62], game.Dialogue);

        game.Kill();
        var wallet = game.GC.Wallet;
        // Earth must leave 2000 - 100 = 1900 and Mars 2000 - 1000 = 1000.
        Assert.Equal((0, 2000 - spent), mars ? (wallet.Scrap, wallet.BitCoine) : (wallet.MainResources, wallet.Amber));
        Assert.Equal(("10", lastPrice), (game.TextOf($"{list}/1/Lvl"), game.TextOf($"{list}/1/CostA")));
        Assert.Equal(mars ? 10 : 5, game.GC.Hives.moveDelay);
    }

    [Theory]
    [InlineData("UpgradeContent/3/Info", "0.0%->5.3%")]
    [InlineData("UpgradeContent/8/Info", "36s->30s")]
    [InlineData("UpgradeContent/2/Info", "0.0h->2.0h")]
    [InlineData("UpgradeMarsContent/6/Info", "0s->285s")]
    [InlineData("UpgradeMarsContent/3/Info", "0.0s->600.0s")]
    public void ARowTellsWhatTheNextLevelChanges(string label, string change)
    {
        using var game = GameDriver.Start(new SaveGame().WithUpgrade(EarthUpgradeIndex.Magnet3, 5));
        // EndsWith pins the coloured change and leaves the wording before it open.
        Assert.EndsWith($"<color=#984D16FF> {change}</color>", game.TextOf(label));
    }

    [Fact]
    public void OnlyTheFreeHoneyPurchaseMovesTheTutorialOn()
    {
        using var game = GameDriver.Start(new SaveGame(1).With(SaveKeys.Amb, 10.0));
        game.Open("LowButtonUpgrade");
        game.GC.Tutorial.TrainingStatus = TutorialStep.BuyUpgrade;
        // Amber has to come first: the honey purchase ends the BuyUpgrade step, after which
        // nothing could show that amber leaves it alone.
        game.Open("UpgradeContent/1/Amber");
        game.Answer("Yes");
        Assert.Equal((1, TutorialStep.BuyUpgrade), (game.GC.UpgradeEarth(EarthUpgradeIndex.HiveSpawn), game.GC.Tutorial.TrainingStatus));

        game.Open("UpgradeContent/1/Honey");
        Assert.Equal((2, TutorialStep.CloseUpgrades), (game.GC.UpgradeEarth(EarthUpgradeIndex.HiveSpawn), game.GC.Tutorial.TrainingStatus));
    }

    [Fact]
    public void TheBoostDoublesIncomeForTwoHoursOfTheClockAndCanThenBeBoughtAgain()
    {
        using var game = GameDriver.Start(new SaveGame(9).With(SaveKeys.Amb, 10.0));
        game.Open("LowButtonUpgrade");
        game.Open("UpgradeContent/0/Amber");
        game.Answer("Yes");
        game.Wait(1);
        Assert.Equal((1000f, "200 %"), (game.GC.Income.HoneyPS, game.TextOf("UIMultiResources")));
        // The last digit of the seconds is left out, so anything from 1:59:50 to 1:59:59 passes
        // and the exact frame does not matter.
        Assert.StartsWith("\n1:59:5", game.TextOf("UpgradeContent/0/Info"));
        Assert.False(game.Shows("UpgradeContent/0/Honey"));

        // One second of play and 119 minutes away stay within the two hours; the 60 seconds waited
        // below bring the total just past 120 minutes.
        game.Restart(TimeSpan.FromMinutes(119));
        Assert.Equal(1000, game.GC.Income.HoneyPS);
        game.Open("LowButtonUpgrade");
        game.Wait(60);
        Assert.Equal((500f, "0"), (game.GC.Income.HoneyPS, game.TextOf("UpgradeContent/0/Lvl")));
        Assert.True(game.Shows("UpgradeContent/0/Honey"));

        game.Kill();
        Assert.Equal(500, game.GC.Income.HoneyPS);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATimeSkipIsPaidOnceEvenWhenItsClockIsCutOff(bool killed)
    {
        using var game = GameDriver.Start(new SaveGame(6).With(SaveKeys.Amb, 8.0));
        game.Open("LowButtonUpgrade");
        game.Open("UpgradeContent/9/Amber");
        game.Answer("Yes");
        if (killed)
            game.Kill();
        game.Wait(2.5f);
        Assert.Contains("540.0 K", game.Dialogue);
        game.Answer();
        Assert.False(game.Shows("WindowSpandTimeAnimation"));

        game.Kill();
        // A second payment would make it about 1,080,000. The tolerance covers what the bee earns
        // in the few seconds of the test.
        Assert.Equal(540_001, game.GC.Wallet.MainResources, tolerance: 500);
        Assert.Equal(("0", 0f), (game.TextOf("UpgradeContent/9/Lvl"), game.GC.Wallet.Amber));
    }
}
