/*
 * Tells PickUps.Credit how to read the power and what to credit.
 */
namespace Pellowdrift.Game;

public enum PickUpKind
{
    HoneyDrop = 0,
    Amber = 1,
    ScrapDrop = 50,
    ScrapAmount = 51,
    BossBitCoins = 100,
    HoneyBonus = 200,
    Experience = 300,
}
