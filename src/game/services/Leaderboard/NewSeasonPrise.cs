namespace Pellowdrift.Game;

/// <summary>What the level reached in the old season is worth.</summary>
/// <param name="Chests">How many of rank 0, 1 and 2, as far as there are any.</param>
public sealed record NewSeasonPrise(int Amber, params IReadOnlyList<int> Chests)
{
    public const int MostSlots = 4;

    /// <summary>The number of prize slots: the amber, then each rank of chest.</summary>
    public int Col => 1 + Chests.Count;

    public static NewSeasonPrise ForLevel(long oldLevel) => oldLevel switch
    {
        < 22 => new(10),
        <= 50 => new(20, 5),
        <= 100 => new(50, 5, 1),
        <= 250 => new(100, 5, 3),
        <= 500 => new(150, 6, 3, 1),
        <= 1000 => new(200, 7, 4, 1),
        _ => new(250, 10, 5, 1),
    };
}
