namespace Pellowdrift.Game;

public static class EarthUpgradeIndex
{
    public const int IncomeBoost = 0;
    public const int HiveSpawn = 1;
    public const int OfflineStorage = 2;
    public const int LuckyBee = 3;
    public const int FlowerGrowth = 4;
    public const int BeeBuffPower = 5;
    public const int Magnet1 = 6;
    public const int Magnet2 = 7;
    public const int Magnet3 = 8;
    public const int TimeSkip3h = 9;
    public const int TimeSkip8h = 10;
    public const int TimeSkip24h = 11;
}

public static class MarsUpgradeIndex
{
    public const int IncomeBoost = 0;
    public const int ScrapPerClick = 1;
    public const int SpawnCooldown = 2;
    public const int OfflineStorage = 3;
    public const int BeeBuffPower = 4;
    public const int CrystalGrowth = 5;
    public const int Magnet = 6;
}

/// <param name="SoftPrices">By the number of levels already bought with the everyday currency.</param>
/// <param name="HardPrice">The first price in the premium currency; an upgrade of a single level keeps it.</param>
public sealed record UpgradeRow(int Max, float HardPrice, params float[] SoftPrices)
{
    /// <summary>In place of a soft price: the row has a video button.</summary>
    public const float ForVideo = -1;

    /// <summary>In place of a soft price: it can be bought again and again, and its level never rises.</summary>
    public const float Repeatable = -10;

    public bool IsRepeatable => SoftPrices[0] == Repeatable;
    public int HighestLevel => IsRepeatable ? 0 : Max;
}

/// <summary>The upgrades of one planet, with their prices and the keys they are saved under. Upgrade 0 is the timed income boost.</summary>
/// <param name="HardPrices">By the number of levels already bought with the premium currency.</param>
public sealed record UpgradeTable(
    IReadOnlyList<UpgradeRow> Rows, IReadOnlyList<float> HardPrices, string LevelsKey, string SoftBoughtKey, string HardBoughtKey, string BoostKey, float BoostHours)
{
    /// <summary>How many levels of an upgrade the everyday currency can buy.</summary>
    public const int SoftLevels = 5;

    private const float SoldOut = 1_000_000_000;

    private static readonly float[][] UpgradePrices =
    [
        [200, 3_000, 10_000, 100_000, 1_000_000],
        [500, 5_000, 25_000, 250_000, 2_500_000],
        [50_000, 500_000, 5_000_000, 50_000_000, 500_000_000],
        [10_000, 60_000, 600_000, 6_000_000, 60_000_000],
        [10_000, 60_000, 600_000, 6_000_000, 60_000_000],
        [80_000, 800_000, 8_000_000, 80_000_000, 800_000_000],
        [160_000, 1_600_000, 16_000_000, 160_000_000, 1_600_000_000],
        [240_000, 2_400_000, 24_000_000, 240_000_000, 2_400_000_000],
    ];

    private static readonly float[] AmberPrice = [10, 15, 20, 25, 30, 35, 40, 45, 50, 55, 60];
    private static readonly float[] BitCoinPrice = [100, 150, 200, 250, 300, 350, 400, 450, 500, 550, 600];

    public static UpgradeTable Earth { get; } = new(
        [
            new(1, 5, UpgradeRow.ForVideo),
            .. UpgradePrices.Select(prices => new UpgradeRow(10, 10, prices)),
            new(1, 8, UpgradeRow.Repeatable),
            new(1, 20, UpgradeRow.Repeatable),
            new(1, 60, UpgradeRow.Repeatable),
        ],
        AmberPrice, SaveKeys.Upgrades, SaveKeys.UpgradeBoughtRes, SaveKeys.UpgradeBoughtAmb, SaveKeys.TimeBuff, BoostHours: 2);

    public static UpgradeTable Mars { get; } = new(
        [new(1, 50, UpgradeRow.ForVideo), .. UpgradePrices.Take(6).Select(prices => new UpgradeRow(10, 100, prices))],
        BitCoinPrice, SaveKeys.MarsUpgrades, SaveKeys.UpgradeBoughtMarsRes, SaveKeys.UpgradeBoughMarsAmb, SaveKeys.TimeMarsBuff, BoostHours: 1);

    public float SoftPrice(int id, int bought) => Rows[id].Max == 1 ? Rows[id].SoftPrices[0] : bought >= SoftLevels ? SoldOut : Rows[id].SoftPrices[bought];

    public float HardPrice(int id, int bought) => Rows[id].Max == 1 || bought == 0 ? Rows[id].HardPrice : HardPrices[Math.Min(bought, HardPrices.Count - 1)];
}
