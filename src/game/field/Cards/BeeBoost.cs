namespace Pellowdrift.Game;

/// <summary>One booster card: a grid of cells that, once full, rises a level and empties. At the top level it stays full.</summary>
public readonly record struct BeeBoost
{
    /// <summary>Cells along a side.</summary>
    public const int CellPower = 3;

    public const int CellLength = CellPower * CellPower;
    public const int FullMask = (1 << CellLength) - 1;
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
    public int Cell { get; }

    public int FilledCount => int.PopCount(Cell);

    /// <summary>What the income of the card's kind is multiplied by.</summary>
    public float Percent => percent[Level];

    public bool IsFilled(int cellIndex) => (Cell & (1 << cellIndex)) != 0;

    public int[] EmptyCells()
    {
        var card = this;
        return [.. Enumerable.Range(0, CellLength).Where(cell => !card.IsFilled(cell))];
    }

    /// <summary>The card with one more cell, which may be the one that raises it.</summary>
    public BeeBoost TurnCellOn(int cellIndex)
    {
        int cell = Cell | (1 << cellIndex);
        return new BeeBoost(cell == FullMask ? Level + 1 : Level, cell);
    }
}
