namespace Pellowdrift.Game;

/// <summary>One booster card: a grid of cells that, once full, rises a level and empties. At the top level it stays full.</summary>
public readonly record struct BeeBoost
{
    /// <summary>Cells along a side.</summary>
    public const int cellPower = 3;

    public const int cellLength = cellPower * cellPower;
    public const int FullMask = (1 << cellLength) - 1;
    public const int MaxLevel = 4;

    private static readonly float[] percent = [1, 2.3f, 5, 10, 20];

    /// <summary>A full mask below the top level is that of the level just completed, and counts as empty.</summary>
    public BeeBoost(int level, int cell)
    {
        Level = Math.Clamp(level, 0, MaxLevel);
        Cell = Level == MaxLevel ? FullMask : cell is > 0 and < FullMask ? cell : 0;
    }

    public int Level { get; }

    /// <summary>Bit i is set when cell i is filled; cells run row by row from the top left.</summary>
    public int Cell { get; private init; }

    public bool IsCardFull => Cell == FullMask;

    /// <summary>What the income of a card's kind is multiplied by at that level.</summary>
    public static float GetPercent(int level) => percent[level];

    public bool IsFilled(int cellIndex) => (Cell & StateOptions(cellIndex)) != 0;

    /// <summary>The empty cells, in order.</summary>
    public int[] GetCellInfo() => [.. Enumerable.Range(0, cellLength).Except(GetCellFullInfo())];

    /// <summary>The filled cells, in order.</summary>
    public int[] GetCellFullInfo() => [.. Enumerable.Range(0, cellLength).Where(IsFilled)];

    /// <summary>The card with one more cell, which may be the one that raises it.</summary>
    public BeeBoost TurnCellOn(int cellIndex)
    {
        var card = this with { Cell = Cell | StateOptions(cellIndex) };
        return card.IsCardFull ? card.ClearCell().AddLevel(1) : card;
    }

    private static int StateOptions(int index) => 1 << index;

    private BeeBoost ClearCell() => this with { Cell = 0 };

    private BeeBoost AddLevel(int number) => new(Level + number, Cell);
}
