/*
 * Applies and describes the Earth upgrades on top of UpgradeSet, which holds the levels, prices
 * and saving. A purchase or video reward enters through UpgradeUp; Raise stores the new level,
 * then calls back into ApplyLevel to put it into force and Describe to rebuild the row's text. The
 * time skips differ: their level stays at 0, and their effect is played after Raise returns.
 * Loading and restoring also reach ApplyLevel and Describe, so both must cope with level 0.
 */
using static Pellowdrift.Game.EarthUpgradeIndex;

namespace Pellowdrift.Game;

/// <summary>What the twelve Earth upgrades do and say.</summary>
public sealed class EarthUpgrades(GameController game) : UpgradeSet(game, UpgradeTable.Earth)
{
    /// <summary>
    /// Indexed by upgrade id minus TimeSkip3h, so the order here must follow the order of the time
    /// skip ids.
    /// </summary>
    private static readonly (int Hours, float ClockSpeed)[] TimeSkips = [(3, 1.5f), (8, 2.5f), (24, 5)];

    /// <summary>
    /// Built on first read and then kept, so the rows that Wire stores in the window are still
    /// there at later reads.
    /// </summary>
    public override EarthUpgradeWindow Window => field ??= new(GC, this);

    /// <summary>For how many minutes away honey is paid.</summary>
    public static int OfflineMinutes(int level) => level >= 1 ? 30 * level + 90 : 0;

    /// <param name="hard">Paid with amber, or earned with a video.</param>
    public void UpgradeUp(int upgradeId, bool hard)
    {
        // Does nothing at the highest level. For a time skip it leaves level and counts alone but
        // still refreshes the row and saves.
        Raise(upgradeId, hard);
        if (upgradeId < TimeSkip3h)
            return;

        // The id after TimeSkip3h gives index 1, which is 8 hours at clock speed 2.5.
        var (hours, speed) = TimeSkips[upgradeId - TimeSkip3h];
        GC.TimeSkip.SpendTimePlayAnim(hours, speed);
    }

    /// <summary>
    /// Ids without a case need nothing pushed here. The base class keeps the boost away from this
    /// method.
    /// </summary>
    protected override void ApplyLevel(int id, int level)
    {
        switch (id)
        {
            case HiveSpawn:
                // No level is passed: UpgradeSet has already stored the new one, so code that asks
                // UpgradeLevel sees it.
                GC.Hives.RandomHoneySpawnDelay();
                break;
            case FlowerGrowth:
                GC.Plants.FlowerSpawnsTimeCalculate();
                break;
            case >= Magnet1 and <= Magnet3:
                var magnet = GC.Magnets.Earth[id - Magnet1];
                magnet.CurrentMagnetTime = ChargeTime(magnet, level);
                // The OR only switches a magnet on; level 0 leaves the flag as it was.
                GC.Magnets.MagnetActive[id - Magnet1] |= level >= 1;
                // Comes last, after both the charge time and the flag are set.
                GC.Magnets.ReapplySwitch();
                break;
        }
    }

    protected override (Txt Name, string Info) Describe(int id, int level)
    {
        var (seconds, hours) = (Texts[Txt.SecondsUnit14], Texts[Txt.HoursUnit15]);
        // The rune's power counts as extra levels in the growth text: level 3 with power 2 shows
        // the seconds for 5, then for 6.
        int flowerLevels = level + GC.Altar.RunesPower[RuneIndex.Flower];
        // The order of the arms matters. The magnet arm takes every id up to Magnet3 that is still
        // unmatched and would index below zero if a lower id reached it; the last arm takes the
        // time skips. The lucky bee shows 0 at level 0, then 100 / 19, about 5.3%, at level 1 and
        // 10% at level 10.
        return id switch
        {
            IncomeBoost => (Txt.IncomeBoostName8, Texts[Txt.IncomeBoostInfo9]),
            HiveSpawn => (Txt.HiveSpawnName10,
                Step(Txt.HiveSpawnInfo11, Hives.DelayAt(level), Hives.DelayAt(level + 1), "0.0", seconds)),
            OfflineStorage => (Txt.OfflineStorageName12,
                Step(Txt.OfflineStorageInfo13, OfflineMinutes(level) / 60f, OfflineMinutes(level + 1) / 60f, "0.0", hours)),
            LuckyBee => (Txt.LuckyBeeName16,
                Step(Txt.LuckyBeeInfo17, level >= 1 ? 100f / (20 - level) : 0, 100f / (19 - level), "0.0", "%")),
            FlowerGrowth => (Txt.FlowerGrowthName18,
                Step(Txt.FlowerGrowthInfo19, Plant.SecondsAt(flowerLevels), Plant.SecondsAt(flowerLevels + 1), "0", seconds)),
            BeeBuffPower => (Txt.BeeBuffPowerName20, Texts[Txt.BeeBuffPowerInfo21]),
            <= Magnet3 when GC.Magnets.Earth[id - Magnet1] is var magnet => (Txt.MagnetName22,
                Step(Txt.MagnetInfo23, ChargeTime(magnet, level), magnet.MaxMagnetTime * (1 - 0.1f * level), "0", seconds)),
            _ => (Txt.TimeSkipName180,
                $"{Texts[Txt.TimeSkipInfo181]}{Styles.Highlight} {TimeSkips[id - TimeSkip3h].Hours}</color> {hours}"),
        };
    }

    /// <summary>
    /// Level 1 gives the full time and each further level takes off a tenth of it: with a maximum
    /// of 100, level 3 gives 100 - 30 + 10 = 80 and level 10 gives 10. Level 0 gives 0, as the
    /// magnet is not owned.
    /// </summary>
    private static float ChargeTime(Magnet magnet, int level) =>
        level >= 1 ? magnet.MaxMagnetTime - magnet.MaxMagnetTime * 0.1f * level + magnet.MaxMagnetTime * 0.1f : 0;
}
