/*
 * Carries the progress between the running game and the cloud as UTF-8 JSON. CloudSave.Gather
 * fills a record and ObjectToByteArray writes it; ByteArrayToObject parses one back and lets it
 * through only if IsSound agrees. CloudRestore then indexes the arrays without checking them
 * again, so a new field needs its rule in IsSound.
 */
using System.Text.Json;

namespace Pellowdrift.Game;

/// <summary>The player's main progress as it is kept in the cloud, for a later install to take back.</summary>
public sealed record CloudSaveContainer(
    float Amber,
    float Honey,
    float Scrap,
    float BitHoney,
    bool Noads,
    long Exp,
    long Level,
    string BeeRegister,
    int RunesCount,
    int BbossMarsLvl,
    int BeeBossPower,
    int AltarHoney,
    int[] RunesPower,
    int[] ChipsLevels,
    int Chips,
    SavedChest[] Chests,
    bool MarsDoubleRes,
    bool EartDoubleRes,
    SavedCatalogue CustomBeesData,
    SavedOutfits BeesCustomizaded,
    UpgradePattern[] UpgradesList,
    UpgradeDataStruct[] UpgradeData,
    UpgradePattern[] UpgradesMarsList,
    UpgradeDataStruct[] UpgradesMarsData,
    BoosterContainer Boosts,
    ShopDataStruct[] ShopData)
{
    /// <returns>Null unless the bytes are a whole record with every value in range.</returns>
    public static CloudSaveContainer? ByteArrayToObject(byte[] arrBytes)
    {
        try
        {
            // CloudJson's options make a missing constructor value, or null for a non-nullable
            // one, throw JsonException, so IsSound can read the arrays without null checks.
            var record = JsonSerializer.Deserialize(arrBytes, CloudJson.Default.CloudSaveContainer);
            // The JSON literal null parses without an exception and gives a null record, which the
            // comparison with true also turns away.
            return record?.IsSound() == true ? record : null;
        }
        catch (JsonException)
        {
            // Empty input ends here too, as it is not valid JSON.
            return null;
        }
    }

    public byte[] ObjectToByteArray() => JsonSerializer.SerializeToUtf8Bytes(this, CloudJson.Default.CloudSaveContainer);

    private static bool IsCount(int value) => value is >= 0 and <= SaveSchema.Plenty;

    /// <summary>
    /// The length must match exactly, and it is compared first: a shorter array would make
    /// CloudRestore index past its end.
    /// </summary>
    private static bool Holds<T>(IReadOnlyList<T> values, int count, Func<T, bool> isSound) => values.Count == count && values.All(isSound);

    /// <summary>
    /// Levels and rows run parallel to the table, because RestoreUpgrades reads both with the same
    /// upgrade id.
    /// </summary>
    private static bool AreSound(UpgradeTable table, UpgradePattern[] levels, UpgradeDataStruct[] rows) =>
        Holds(levels, table.Rows.Count, upgrade => IsCount(upgrade.buff))
        && Holds(rows, table.Rows.Count, row => IsCount(row.LvlRes) && IsCount(row.LvlAmb));

    /// <summary>
    /// IsFinite is needed beside the sign test, since infinity would pass balance &gt;= 0. Per-kind
    /// items are checked against the rule of key 0, which stands for every kind. Bought needs only
    /// its length checked, as either bool is valid. Level is not examined, because restoring
    /// derives it from Exp.
    /// </summary>
    private bool IsSound() =>
        new[] { Amber, Honey, Scrap, BitHoney }.All(balance => float.IsFinite(balance) && balance >= 0)
        && new[] { RunesCount, BbossMarsLvl, BeeBossPower, AltarHoney, Chips }.All(IsCount)
        && SaveSchema.Allows(SaveKeys.CurrentExpLong, Exp)
        && SaveSchema.Allows(SaveKeys.Bees, BeeRegister)
        && Holds(RunesPower, Altar.CountOfRunes, IsCount)
        && Holds(ChipsLevels, Modules.CountOfChips, IsCount)
        && Holds(Chests, ChestTable.Ranks.Count, chest => IsCount(chest.count))
        && CustomBeesData.Bought.Length == CustomItemsBaseData.AMOUNT_OF_CUSTOMS
        && Holds(BeesCustomizaded.Hat, BeeKinds.CountOfBees, item => SaveSchema.Allows(SaveKeys.BeeCustomedHat(0), item))
        && Holds(BeesCustomizaded.Glasses, BeeKinds.CountOfBees, item => SaveSchema.Allows(SaveKeys.BeeCustomedGlasses(0), item))
        && AreSound(UpgradeTable.Earth, UpgradesList, UpgradeData)
        && AreSound(UpgradeTable.Mars, UpgradesMarsList, UpgradesMarsData)
        && Holds(Boosts.Booster, BeeBoosts.Count, cells => SaveSchema.Allows(SaveKeys.Booster(0), cells))
        && Holds(Boosts.Level, BeeBoosts.Count, level => SaveSchema.Allows(SaveKeys.BoosterLevel(0), level))
        && Holds(ShopData, BeeKinds.CountOfBees, row => IsCount(row.LvlRes) && IsCount(row.LvlAmb));
}
