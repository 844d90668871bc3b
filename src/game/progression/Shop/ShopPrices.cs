namespace Pellowdrift.Game;

public static class ShopPrices
{
    /// <summary>The honey price of the first bee of each Earth kind.</summary>
    public static IReadOnlyList<float> BeePrices { get; } =
    [
        650, 1_630, 4_080, 11_330, 31_470, 87_420, 242_830, 674_530, 1_873_690, 5_204_690, 14_457_470, 40_159_640, 111_554_560,
        309_873_800, 860_760_500, 2_391_001_300, 6_641_670_700, 18_449_084_000, 51_247_456_000,
    ];

    /// <summary>The amber price of each Earth kind, which never changes.</summary>
    public static IReadOnlyList<float> BeePricesH { get; } = [1, 2, 3, 4, 5, 5, 6, 6, 7, 7, 7, 8, 8, 8, 8, 9, 9, 9, 9];

    /// <summary>The price after so many purchases: 15 % more each time, rounded to tens, up to the largest float.</summary>
    public static float CalculatePriceHoney(float honey, int level)
    {
        for (int i = 0; i < level && honey < float.MaxValue; i++)
            honey = Math.Min(MathF.Round(honey * 1.15f / 10) * 10, float.MaxValue);
        return honey;
    }
}
