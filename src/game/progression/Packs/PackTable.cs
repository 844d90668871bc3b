namespace Pellowdrift.Game;

public static class PackTable
{
    /// <summary>The bit-coins in each of the five Mars packs.</summary>
    public static IReadOnlyList<float> DonateListBit { get; } = [600, 2000, 5000, 12000, 35000];
}
