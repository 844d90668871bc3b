/*
 * Tests what the player earns and how it is shown: pick-ups, hourless income per second,
 * experience and level-up pay. Each test starts its own game from a prepared save, acts on the
 * running game through GameDriver and then reads both the stored values and the labels on screen.
 * Time passes only as the driver steps or waits, so an effect that takes a while, such as a flying
 * label, needs a wait before it is checked.
 */
namespace Pellowdrift.Tests;

public class EarningTests
{
    /// <summary>
    /// The stored column is the balance afterwards, not the gain. Honey starts at 1 000, so 10 001
    /// 000 means 10 000 000 gained, shown as "10 M", and 1 016 means 16. The bonus and the boss
    /// coins pay something at power 0, so their amount does not come from power.
    /// </summary>
    [Theory]
    [InlineData(PickUpKind.HoneyDrop, 7, SaveKeys.Res, 10_001_000, "10 M", "Money_6")]
    [InlineData(PickUpKind.HoneyBonus, 0, SaveKeys.Res, 1016, "16 ", "Money_0")]
    [InlineData(PickUpKind.Amber, 1, SaveKeys.Amb, 1, "1", "quests_1")]
    [InlineData(PickUpKind.ScrapDrop, 3, SaveKeys.Scrap, 1000, "1.0 K", "Money_10")]
    [InlineData(PickUpKind.ScrapAmount, 2.5f, SaveKeys.Scrap, 2.5, "2.50", "Money_7")]
    [InlineData(PickUpKind.BossBitCoins, 0, SaveKeys.BitCoine, 4, "4", "cy_4")]
    public void APickUpIsStoredAtOnceAndItsLabelFliesForASecond(
        PickUpKind kind, float power, string key, double stored, string text, string icon)
    {
        using var game = GameDriver.Start(new SaveGame().With(SaveKeys.Res, 1000.0).With(SaveKeys.BossMarsLvl, 4));
        game.GC.PickUps.SpawnUIElement(Vector2.Zero, power, kind);
        game.Step();

        var label = Assert.Single(ShownLabels(game));
        Assert.Equal(stored, game.Machine[key].Real);
        Assert.Equal((text, "Bees/" + icon), (label.Find<Text>("Text").Value, label.Find<Image>("Image").Sprite?.Path));
        // Just over the second a label lives, so it must be gone by now.
        game.Wait(1.05f);
        Assert.Empty(ShownLabels(game));
    }

    [Fact]
    public void AnyFlagHidesTheLabelsInFlightAndStopsFurtherPickUps()
    {
        using var game = GameDriver.Start(new SaveGame());
        game.GC.PickUps.SpawnUIElement(Vector2.Zero, 1, PickUpKind.Amber);
        game.GC.Flags.SetState(State.BackSwapping);
        game.GC.PickUps.SpawnUIElement(Vector2.Zero, 1, PickUpKind.Amber);

        Assert.Empty(ShownLabels(game));
        // One amber, not two: the first pick-up was credited when it spawned, and the second met
        // the flag. NoWindowOpen below shows that a flag which belongs to no window is enough.
        Assert.Equal(1, game.GC.Wallet.Amber);
        Assert.True(game.GC.Flags.NoWindowOpen);
    }

    /// <summary>
    /// The badge gives the whole factor, not the addition: 3.0 M/s at 150 % is 4.5 M/s. Without a
    /// bonus the badge is hidden, which null stands for here.
    /// </summary>
    [Theory]
    [InlineData("0;", "3.0 M/s", null)]
    [InlineData("5;", "4.5 M/s", "150 %")]
    public void TheTopBarShowsTheQueensIncomeAndABadgeForAnyBonus(string runes, string income, string? badge)
    {
        using var game = GameDriver.Start(new SaveGame().With(SaveKeys.BeeBossPower, 3).With(SaveKeys.Runes, runes));
        Assert.Equal((income, badge), (game.TextOf("UIHPS"), game.Shows("FlagBonusBack") ? game.TextOf("UIMultiResources") : null));
    }

    /// <summary>
    /// A gain of 19 is credited whole, while 50 is credited as 40. At the last level 50 000 019
    /// loses its 19 in the same way, and the experience still grows although neither level nor
    /// amber does.
    /// </summary>
    [Theory]
    [InlineData(0, 19, 19)]
    [InlineData(0, 50, 40)]
    [InlineData(1_000, 1_019, 1_019)]
    [InlineData(LevelCurve.MaxLevel, 50_000_019, 50_000_000)]
    public void OnlyAGainLargeEnoughToSeeLosesItsRemainderAndTheLastLevelPaysNothing(int level, int gain, long gained)
    {
        using var game = GameDriver.Start(new SaveGame().AtLevel(level));
        long before = game.GC.Experience.CurrentExp;
        game.GC.Experience.SetExp(gain);
        game.Wait(1);

        Assert.Equal(before + gained, game.GC.Experience.CurrentExp);
        Assert.Equal((level, 0), (game.GC.Experience.CurrentLvl, game.GC.Wallet.Amber));
        Assert.False(game.GC.SaL.H(SaveKeys.SSExp));
    }

    /// <summary>
    /// Levels begin at 120 and 240, so 250 left over from the last run lifts the player from 0 to
    /// 2. The pay is still one amber, added to the 3 that were also left over: 4.
    /// </summary>
    [Fact]
    public void ExperienceLeftOverForTwoLevelsPaysOneAmberAndSendsNoEvent()
    {
        using var game = GameDriver.Start(new SaveGame().With(SaveKeys.SSExp, 250).With(SaveKeys.SSAmber, 3));

        Assert.Equal(("2", "4"), (game.TextOf("LevelText"), game.TextOf("AmberText")));
        Assert.True(game.Shows("NewLevelFrame"));
        Assert.DoesNotContain(game.Machine.Events, sent => sent.StartsWith("level_achived"));
    }

    /// <summary>
    /// Inactive labels are left out, so an empty result says that nothing is on show, not that no
    /// label object exists. The scene is searched afresh on each call.
    /// </summary>
    private static IEnumerable<SceneObject> ShownLabels(GameDriver game) =>
        game.Scene.All<SpawnedUIElement>().Select(label => label.Object).Where(label => label.Active);
}
