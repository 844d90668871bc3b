namespace Pellowdrift.Game;

public enum PrizeKind
{
    HoneyPercent,
    AmberPrize,
    LevelsPrize,
    BeePrize,
    CardPiece,
    ChestPrize0,
    ChestPrize1,
    ChestPrize2,
}

/// <summary>A row of a chest's prize table.</summary>
/// <param name="Chance">In percent.</param>
/// <param name="ToCount">The largest amount, itself included.</param>
public readonly record struct Prize(PrizeKind Id, int Chance, int FromCount = 1, int ToCount = 1);
