namespace Pellowdrift.Game;

/// <summary>What the level reached in the old season is worth.</summary>
/// <param name="HighestLevel">The last level that earns this prize and not the next.</param>
/// <param name="chests">How many of rank 0, 1 and 2, as far as there are any.</param>
internal sealed record NewSeasonPrise(long HighestLevel, int amber, IReadOnlyList<int> chests)
{
    private static readonly NewSeasonPrise[] Season1Prizes =
    [
        new(HighestLevel: 21, amber: 10, chests: []),
        new(HighestLevel: 50, amber: 20, chests: [5]),
        new(HighestLevel: 100, amber: 50, chests: [5, 1]),
        new(HighestLevel: 250, amber: 100, chests: [5, 3]),
        new(HighestLevel: 500, amber: 150, chests: [6, 3, 1]),
        new(HighestLevel: 1000, amber: 200, chests: [7, 4, 1]),
        new(HighestLevel: long.MaxValue, amber: 250, chests: [10, 5, 1]),
    ];

    public static int MostSlots => Season1Prizes[^1].col;

    /// <summary>The number of prize slots: the amber, then each rank of chest.</summary>
    public int col => 1 + chests.Count;

    public static NewSeasonPrise ForLevel(long oldLevel) => Season1Prizes.First(prize => oldLevel <= prize.HighestLevel);
}
