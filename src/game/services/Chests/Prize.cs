namespace Pellowdrift.Game;

/// <summary>A row of a chest's prize table.</summary>
/// <param name="chance">In percent.</param>
/// <param name="toCount">The largest amount, itself included.</param>
public readonly record struct Prize(PrizeKind id, int chance, int fromCount = 1, int toCount = 1);
