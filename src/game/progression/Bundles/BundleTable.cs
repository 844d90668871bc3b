namespace Pellowdrift.Game;

/// <summary>The sets of Earth packs that the queen offers, and who is offered which.</summary>
public static class BundleTable
{
    public const int GoodsPerSet = 3;
    public const float ShortestHours = 7;
    public const float LongestHours = 12;

    /// <summary>The last good of a set is its showpiece.</summary>
    public static IReadOnlyList<IReadOnlyList<int>> QueensSets { get; } =
    [
        [PackSlot.DoubleIncome, PackSlot.DoubleBalance, PackSlot.Medium],
        [PackSlot.DoubleBalance, PackSlot.Medium, PackSlot.Large],
        [PackSlot.Tiny, PackSlot.Small, PackSlot.Medium],
        [PackSlot.DoubleIncome, PackSlot.DoubleBalance, PackSlot.Huge],
    ];

    /// <summary>The sets to choose from, with equal chances.</summary>
    public static IReadOnlyList<int> SetsFor(bool ownsDoubleIncome, bool ownsAnyPack) =>
        ownsDoubleIncome ? [1, 2] : ownsAnyPack ? [3] : [0, 1, 2];

    /// <summary>The good that a line of the window shows: line 0 has the showpiece, and the others follow in their order.</summary>
    public static int GoodOnLine(int line) => line == 0 ? GoodsPerSet - 1 : line - 1;
}
