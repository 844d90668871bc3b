/*
 * Applies and describes the Mars upgrades, while UpgradeSet keeps their levels, prices and saves.
 * UpgradeMarsUp goes straight to Raise, which stores the level and then calls ApplyLevel and
 * Describe here. Loading and restoring take the same two steps for each id, so level 0 has to work
 * as well.
 */
namespace Pellowdrift.Game;

/// <summary>What the seven Mars upgrades do and say.</summary>
public sealed class MarsUpgrades(GameController game) : UpgradeSet(game, UpgradeTable.Mars)
{
    /// <summary>
    /// Created at the first read and reused, because it holds the wired rows.
    /// </summary>
    public override MarsUpgradeWindow Window => field ??= new(GC, this);

    /// <summary>For how many minutes away scrap is paid.</summary>
    public static int OfflineMinutes(int level) => level >= 1 ? 10 + 2 * (level - 1) : 0;

    /// <param name="hard">Paid with bit-coins, or earned with a video.</param>
    public void UpgradeMarsUp(int upgradeId, bool hard) => Raise(upgradeId, hard);

    /// <summary>
    /// Called after the new level is stored, and never for the boost. Upgrades without a case need
    /// no push from here.
    /// </summary>
    protected override void ApplyLevel(int id, int level)
    {
        switch (id)
        {
            case MarsUpgradeIndex.ScrapPerClick:
                GC.Income.SetScrapClickCount();
                break;
            case MarsUpgradeIndex.CrystalGrowth:
                GC.Plants.CrystalSpawnsTimeCalculate();
                break;
            case MarsUpgradeIndex.Magnet:
                GC.Magnets.Mars.CurrentMagnetTime = ChargeTime(level);
                // Mars shares the MagnetActive flags with Earth's magnets and has its own place
                // there. The flag is only ever raised here, not cleared.
                GC.Magnets.MagnetActive[Location.FirstMars] |= level >= 1;
                GC.Magnets.ReapplySwitch();
                break;
        }
    }

    protected override (Txt Name, string Info) Describe(int id, int level)
    {
        string seconds = Texts[Txt.SecondsUnit14];
        // The last arm is the magnet's. Clicks start from 100% and gain 5 points a level, so level
        // 3 reads 115.0% -> 120.0%. Offline minutes are multiplied by 60 for the text: level 1 is
        // 10 minutes, shown as 600 seconds.
        return id switch
        {
            MarsUpgradeIndex.IncomeBoost => (Txt.MarsIncomeBoostName127, Texts[Txt.MarsIncomeBoostInfo128]),
            MarsUpgradeIndex.ScrapPerClick => (Txt.ScrapPerClickName129,
                Step(Txt.ScrapPerClickInfo130, 100 + 5 * level, 105 + 5 * level, "0.0", "%")),
            MarsUpgradeIndex.SpawnCooldown => (Txt.SpawnCooldownName131,
                Step(Txt.SpawnCooldownInfo132, MarsSpawn.BaseCooldown(level), MarsSpawn.BaseCooldown(level + 1), "0.0", seconds)),
            MarsUpgradeIndex.OfflineStorage => (Txt.MarsOfflineStorageName133,
                Step(Txt.MarsOfflineStorageInfo134, 60 * OfflineMinutes(level), 60 * OfflineMinutes(level + 1), "0.0", seconds)),
            MarsUpgradeIndex.BeeBuffPower => (Txt.MarsBuffPowerName135, Texts[Txt.MarsBuffPowerInfo136]),
            MarsUpgradeIndex.CrystalGrowth => (Txt.CrystalGrowthName137,
                Step(Txt.CrystalGrowthInfo138, Plant.SecondsAt(level), Plant.SecondsAt(level + 1), "0", seconds)),
            _ => (Txt.MagnetName22, Step(Txt.MagnetInfo23, ChargeTime(level), ChargeTime(level + 1), "0", seconds)),
        };
    }

    /// <summary>
    /// Each level takes off 15 seconds, the first included: with a maximum of 200, level 1 gives
    /// 185 and level 3 gives 155. Level 0 gives 0, as there is no magnet yet.
    /// </summary>
    private float ChargeTime(int level) => level >= 1 ? GC.Magnets.Mars.MaxMagnetTime - 15 * level : 0;
}
