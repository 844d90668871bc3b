/*
 * Names the balances; Wallet's switches treat any value not listed as BitCoin.
 */
namespace Pellowdrift.Game;

public enum Currency
{
    Honey,
    Amber,
    Scrap,
    BitCoin,
}
