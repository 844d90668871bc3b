/*
 * Pins down the game's arithmetic and number formats with worked values: shortened numbers, level
 * thresholds, prices and cooldowns. Most of the rules are called directly, without a running game.
 * Number texts go through a started game, and the culture test also makes it save, because screen
 * and save must write the same kind of number differently.
 */
using System.Globalization;

namespace Pellowdrift.Tests;

public class RulesTests
{
    /// <summary>
    /// The unit is chosen before rounding, so 999.5 without decimals becomes "1000 " and not "1 K".
    /// B is the last unit, so 2.5e12 reads 2500 B. Without a unit the short form still ends in a
    /// space.
    /// </summary>
    [Theory]
    [InlineData(12f, "12", "12 ")]
    [InlineData(999.5f, "999.50", "1000 ")]
    [InlineData(1000f, "1.0 K", "1 K")]
    [InlineData(1500f, "1.5 K", "2 K")]
    [InlineData(1.5e6f, "1.5 M", "2 M")]
    [InlineData(2.5e12f, "2500.0 B", "2500 B")]
    public void NumbersAreShortened(float number, string withDecimals, string without)
    {
        using var game = GameDriver.Start();
        Assert.Equal((withDecimals, without), (game.GC.Numbers.CalculateNumbers(number), game.GC.Numbers.CalculateNumbers(number, 0)));
    }

    /// <summary>
    /// A threshold belongs to the level it opens, and one point less is still the level below: 1
    /// 920 gives 16 and 1 919 gives 15.
    /// </summary>
    [Theory]
    [InlineData(1, 120)]
    [InlineData(16, 1_920)]
    [InlineData(17, 3_504)]
    [InlineData(31, 10_584)]
    [InlineData(350, 7_385_352)]
    [InlineData(500, 24_412_500)]
    public void LevelsBeginAtTheirThresholds(long level, long experience)
    {
        Assert.Equal(level, LevelCurve.getLevelAtExperience(experience));
        Assert.Equal(level - 1, LevelCurve.getLevelAtExperience(experience - 1));
    }

    /// <summary>
    /// With none bought the first price stands. A count far too large ends at the largest float
    /// instead of infinity.
    /// </summary>
    [Theory]
    [InlineData(650, 5, 1_310)]
    [InlineData(100, 1, 120)]
    [InlineData(650, 0, 650)]
    [InlineData(650, 1_000_000, float.MaxValue)]
    public void BeePricesGrowByStepsRoundedToTens(float first, int bought, float price) =>
        Assert.Equal(price, ShopPrices.CalculatePriceHoney(first, bought));

    [Theory]
    [InlineData(0, 0, 420)]
    [InlineData(2, 5, 310)]
    [InlineData(12, 0, 16)]
    public void TheSpawnCooldownIsCutToWholeSeconds(int module, int upgrade, int seconds) =>
        Assert.Equal(seconds, MarsSpawn.Cooldown(module, upgrade));

    [Theory]
    [InlineData("de-DE", "1,5 K")]
    [InlineData("ar-MA", "1,5 K")]

    // Their decimal separator is not in the font, so the Latin one goes with the Latin digits.
    [InlineData("ar-SA", "1.5 K")]
    [InlineData("fa-IR", "1.5 K")]
    public void TheScreenFollowsTheCultureAndTheSaveDoesNot(string culture, string honey)
    {
        var machine = new Machine { Culture = CultureInfo.GetCultureInfo(culture) };
        using var game = GameDriver.Start(new SaveGame(0).With(SaveKeys.Res, 1500.0).With(SaveKeys.Buffs, "2;0;1.25;"), machine);

        Assert.Equal(honey, game.TextOf("HoneyText"));
        // A pause of no length makes the game write its save without any time away.
        game.Minimise(TimeSpan.Zero);
        // The save keeps the point as its separator in each culture; a comma from "de-DE" would
        // not match.
        Assert.Matches(@"^2;0;\d+(\.\d+)?;$", machine[SaveKeys.Buffs].Text);
    }
}
