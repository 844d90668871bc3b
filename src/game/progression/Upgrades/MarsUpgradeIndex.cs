/*
 * Positions of the Mars upgrades in the table's rows, the saved lists and the window, so
 * renumbering one would mismatch its prices and saved levels.
 */
namespace Pellowdrift.Game;

public static class MarsUpgradeIndex
{
    /// <summary>
    /// Has to equal UpgradeTable.Boost, which the base class treats apart.
    /// </summary>
    public const int IncomeBoost = 0;
    public const int ScrapPerClick = 1;
    public const int SpawnCooldown = 2;
    public const int OfflineStorage = 3;
    public const int BeeBuffPower = 4;
    public const int CrystalGrowth = 5;
    public const int Magnet = 6;
}
