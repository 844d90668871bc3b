/*
 * Names what chests give; the ChestPrize members must stay last and in rank order, since rank is
 * found by subtracting ChestPrize0.
 */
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
