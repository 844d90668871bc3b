/*
 * Numbers the modules from 0 to 7; Modules uses these numbers to index levels, caps and pictures
 * and to offset text ids, so the order must match there.
 */
namespace Pellowdrift.Game;

public static class ChipIndex
{
    public const int SpawnCooldown = 0;
    public const int BetterSpawn = 1;
    public const int ScrapClick = 2;
    public const int MarsIncome = 3;
    public const int FreeLevelUp = 4;
    public const int DoubleSpawn = 5;
    public const int MarsBuff = 6;
    public const int BossDrop = 7;
}
