/*
 * Names the ids of Earth's upgrades, 0 to 11 without gaps; EarthUpgradeWindow compares a bought id
 * with HiveSpawn to move the tutorial on.
 */
namespace Pellowdrift.Game;

public static class EarthUpgradeIndex
{
    public const int IncomeBoost = 0;
    public const int HiveSpawn = 1;
    public const int OfflineStorage = 2;
    public const int LuckyBee = 3;
    public const int FlowerGrowth = 4;
    public const int BeeBuffPower = 5;
    public const int Magnet1 = 6;
    public const int Magnet2 = 7;
    public const int Magnet3 = 8;
    public const int TimeSkip3h = 9;
    public const int TimeSkip8h = 10;
    public const int TimeSkip24h = 11;
}
