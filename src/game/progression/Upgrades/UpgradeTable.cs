/*
 * Holds the prices and save keys that UpgradeSet, the windows and the layout work from, in one
 * instance for each planet. RowsOf joins the first premium price of each upgrade with its everyday
 * prices, and the position in that list is the upgrade's id. SoftPrice and HardPrice then answer
 * from the number of levels bought with that currency, not from the total level. Static fields are
 * initialised from top to bottom, so the price arrays must stay above Earth and Mars.
 */
namespace Pellowdrift.Game;

/// <summary>The upgrades of one planet, with their prices and the keys they are saved under.</summary>
/// <param name="HardPrices">By the number of levels already bought with the premium currency.</param>
public sealed record UpgradeTable(
    IReadOnlyList<UpgradeRow> Rows,
    IReadOnlyList<float> HardPrices,
    string LevelsKey,
    string SoftBoughtKey,
    string HardBoughtKey,
    string BoostKey,
    float BoostHours)
{
    public const int CountOfUpgrades = 12;
    /// <summary>
    /// Also the length of the slice that gives Mars its everyday prices.
    /// </summary>
    public const int CountOfMarsUpgrades = 7;

    /// <summary>The timed income boost, on either planet.</summary>
    public const int Boost = 0;

    /// <summary>How many levels of an upgrade the everyday currency can buy.</summary>
    public const int SoftLevels = 5;

    /// <summary>
    /// Returned once the five everyday levels are bought; the window hides the everyday button at
    /// that point.
    /// </summary>
    private const float SoldOut = 1_000_000_000;

    /// <summary>
    /// One line per id. A line holds either a single marker or exactly SoftLevels prices, since
    /// SoftPrice indexes it by levels bought.
    /// </summary>
    private static readonly float[][] UpgradePrices =
    [
        [UpgradeRow.ForVideo],
        [200, 3_000, 10_000, 100_000, 1_000_000],
        [500, 5_000, 25_000, 250_000, 2_500_000],
        [50_000, 500_000, 5_000_000, 50_000_000, 500_000_000],
        [10_000, 60_000, 600_000, 6_000_000, 60_000_000],
        [10_000, 60_000, 600_000, 6_000_000, 60_000_000],
        [80_000, 800_000, 8_000_000, 80_000_000, 800_000_000],
        [160_000, 1_600_000, 16_000_000, 160_000_000, 1_600_000_000],
        [240_000, 2_400_000, 24_000_000, 240_000_000, 2_400_000_000],
        [UpgradeRow.Repeatable],
        [UpgradeRow.Repeatable],
        [UpgradeRow.Repeatable],
    ];

    /// <summary>
    /// Mars reuses the first seven lines, so changing one of them changes the price on both
    /// planets.
    /// </summary>
    private static readonly float[][] UpgradePricesScrap = UpgradePrices[..CountOfMarsUpgrades];

    /// <summary>
    /// The price of the first premium level, and the lasting price of the boost and the time skips.
    /// </summary>
    private static readonly float[] UpgradePriceAmb = [5, 10, 10, 10, 10, 10, 10, 10, 10, 8, 20, 60];
    private static readonly float[] UpgradePriceBit = [50, 100, 100, 100, 100, 100, 100];

    /// <summary>
    /// HardPrice skips the first entry, because the row's own price stands for zero bought. The
    /// eleventh is needed when all ten levels were bought with amber.
    /// </summary>
    private static readonly float[] AmberPrice = [10, 15, 20, 25, 30, 35, 40, 45, 50, 55, 60];
    private static readonly float[] BitCoinPrice = [100, 150, 200, 250, 300, 350, 400, 450, 500, 550, 600];

    public static UpgradeTable Earth { get; } = new(
        RowsOf(UpgradePriceAmb, UpgradePrices),
        AmberPrice,
        SaveKeys.Upgrades,
        SaveKeys.UpgradeBoughtRes,
        SaveKeys.UpgradeBoughtAmb,
        SaveKeys.TimeBuff,
        BoostHours: 2);

    public static UpgradeTable Mars { get; } = new(
        RowsOf(UpgradePriceBit, UpgradePricesScrap),
        BitCoinPrice,
        SaveKeys.MarsUpgrades,
        SaveKeys.UpgradeBoughtMarsRes,
        SaveKeys.UpgradeBoughMarsAmb,
        SaveKeys.TimeMarsBuff,
        BoostHours: 1);

    /// <summary>
    /// The single-price test comes first because those rows have just one entry. For Earth's id 1,
    /// two bought gives 10,000 and five bought gives SoldOut.
    /// </summary>
    public float SoftPrice(int id, int bought) =>
        Rows[id].HasOnePrice ? Rows[id].SoftPrices[0] : bought >= SoftLevels ? SoldOut : Rows[id].SoftPrices[bought];

    /// <summary>
    /// An ordinary Earth upgrade costs 10 amber at first, then 15 after one premium level and 20
    /// after two.
    /// </summary>
    public float HardPrice(int id, int bought) => Rows[id].HasOnePrice || bought == 0 ? Rows[id].HardPrice : HardPrices[bought];

    /// <summary>
    /// Zip stops at the shorter array, so a missing price would silently drop an upgrade.
    /// </summary>
    private static UpgradeRow[] RowsOf(float[] hardPrices, float[][] softPrices) =>
        [.. hardPrices.Zip(softPrices, (hard, soft) => new UpgradeRow(hard, soft))];
}
