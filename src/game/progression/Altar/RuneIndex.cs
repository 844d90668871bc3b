/*
 * Numbers the runes by their place in RunesPower, which also picks their texts, sprites and
 * niches.
 */
namespace Pellowdrift.Game;

public static class RuneIndex
{
    public const int Income = 0;
    public const int Flower = 1;
    public const int BeeBuff = 2;
    public const int HiveBee = 3;
    public const int DoubleDrop = 4;
    public const int BossHoney = 5;
}
