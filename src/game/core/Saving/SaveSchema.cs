/*
 * Lists the checks for saved keys: four methods, split by area of the game, build arrays of
 * SaveRule that Rules joins into one list. SaveRepair walks that list before the game is loaded,
 * hands the stored value of each key present to its rule's Mend and writes back whatever differs.
 * Many limits come from the game's own tables, so a longer table widens its rule by itself.
 */
using static Pellowdrift.Game.SaveRule;

namespace Pellowdrift.Game;

/// <summary>The kind and range of every saved value. A key whose value no later run reads needs no rule.</summary>
public static class SaveSchema
{
    // Far beyond any real play, and far enough below the limits of their types that no sum made from them overflows.
    public const int Plenty = 1_000_000;
    /// <summary>
    /// 2 to the 50th, about 1.1 quadrillion. A stored total above it falls back to 2 to the 49th.
    /// </summary>
    private const long PlentyOfExperience = 1L << 50;
    /// <summary>
    /// Caps the buff records: at three values each, at most 1,500 numbers survive in that list.
    /// </summary>
    private const int MostBees = 500;

    /// <summary>
    /// Built once. Building it reads tables of other types, so their static initialisers must not
    /// use Rules, which would still be null then.
    /// </summary>
    public static IReadOnlyList<SaveRule> Rules { get; } = [.. Core(), .. Field(), .. Progression(), .. Services()];

    /// <summary>Whether a value other than a moment could be stored under a key as it is.</summary>
    public static bool Allows(string key, StoredValue value) => Rules.First(rule => rule.Key == key).Mend(value, default) == value;

    /// <summary>
    /// Choice drops a language or tutorial step out of range, while Integer and Real pull a number
    /// to the nearest bound: a music volume of 1.4 becomes 1. The float.MaxValue bounds turn even a
    /// stored infinity into a finite float.
    /// </summary>
    private static SaveRule[] Core() =>
    [
        Boolean(SaveKeys.CloudSavesLoding),
        Bytes(SaveKeys.LoadedSave),
        Choice(SaveKeys.Language, 0, Localization.CountOfLanguages - 1),
        Real(SaveKeys.Music, 1),
        Real(SaveKeys.Sound, 1),
        Choice(SaveKeys.TrainingStatus, 0, (int)TutorialStep.Done),
        Integer(SaveKeys.TrainingStatusMars, 0, Tutorial.MaxTrainingMars),
        Real(SaveKeys.Res, float.MaxValue),
        Real(SaveKeys.Amb, float.MaxValue),
        Real(SaveKeys.Scrap, float.MaxValue),
        Real(SaveKeys.BitCoine, float.MaxValue),
        Tally(SaveKeys.CurrentExpLong, PlentyOfExperience),
        Integer(SaveKeys.CurrentLvlLong, 0, LevelCurve.MaxLevel),
        Integer(SaveKeys.CurrentExp, 0, int.MaxValue),
        Count(SaveKeys.SSExp),
        Count(SaveKeys.SSAmber),
        Count(SaveKeys.SSTimeSkip),
    ];

    /// <summary>
    /// Bees is a plain list of kinds, so a bad entry is left out: "0;x;1;" becomes "0;1;". In
    /// OpennedBees the place counts, so the same x becomes 0 and the values after it stay where
    /// they are.
    /// </summary>
    private static SaveRule[] Field() =>
    [
        // However many on a location: play may crowd an Earth one past its twelve, and loading trims those of Mars.
        Members(SaveKeys.Bees, IsKind),
        Row(SaveKeys.OpennedBees, BeeKinds.Count, int.MaxValue),
        Records(SaveKeys.Buffs, width: 3, MostBees, IsBuff),
        Integer(SaveKeys.Hives, 0, BeeKinds.MaxCountBee),
        Integer(SaveKeys.GoldHives, 0, BeeKinds.MaxCountBee),
        Boolean(SaveKeys.DontMove),
        Count(SaveKeys.BeeBossPower),
        Count(SaveKeys.BossMarsLvl),
        Moment(SaveKeys.ButtonSpawn),
        .. Each(BeeBoosts.Count, card =>
            [Integer(SaveKeys.Booster(card), 0, BeeBoost.FullMask), Integer(SaveKeys.BoosterLevel(card), 0, BeeBoost.MaxLevel)]),
    ];

    /// <summary>
    /// Tallies and Row cut off surplus values but do not pad a short list, so a sound list can
    /// still have fewer values than its table has rows.
    /// </summary>
    private static SaveRule[] Progression() =>
    [
        .. UpgradeRows(UpgradeTable.Earth),
        .. UpgradeRows(UpgradeTable.Mars),
        Tallies(SaveKeys.BeeBoughtRes, BeeKinds.CountOfBees, Plenty),
        Tallies(SaveKeys.BeeBoughtAmb, BeeKinds.CountOfBees, Plenty),
        Moment(SaveKeys.VideoBee),
        Count(SaveKeys.AltarHoneyPower),
        Count(SaveKeys.ChaosHoney),
        Tallies(SaveKeys.Runes, Altar.CountOfRunes, Plenty),
        Tallies(SaveKeys.Chips, Modules.CountOfChips, Plenty),
        Count(SaveKeys.ChipsCount),
        Count(SaveKeys.ChipsPower),
        .. Each(BeeKinds.CountOfBees, kind => [WornItem(SaveKeys.BeeCustomedHat(kind)), WornItem(SaveKeys.BeeCustomedGlasses(kind))]),
        .. Each(CustomItemsBaseData.AMOUNT_OF_CUSTOMS, item => [Boolean(SaveKeys.CustomBought(item))]),
        .. Each(PackTable.DonateListBit.Count, size => [Count(SaveKeys.MarsAmberPack(size + 1))]),
        Choice(SaveKeys.QueensSet, 0, BundleTable.QueensSets.Count - 1),
        Moment(SaveKeys.SuperSalesTime, BundleTable.LongestHours),
    ];

    /// <summary>
    /// A quest task is at least 1, so a stored 0 is raised to 1. A quest number or type out of
    /// range is removed instead, as its neighbour would be another quest.
    /// </summary>
    private static SaveRule[] Services() =>
    [
        .. Each(ChestTable.Ranks.Count, rank =>
            [Count(SaveKeys.Chest(rank)), Integer(SaveKeys.SSChest(rank), 0, ChestTable.Ranks[rank].PrizesPerOpening)]),
        Integer(SaveKeys.SSCardPiece, 0, 1),
        .. Each(QuestRules.PickedQuestsCountConst, slot =>
        [
            Choice(SaveKeys.QuestId(slot), 0, QuestRules.QuestsCountConst - 1),
            Integer(SaveKeys.QuestTask(slot), 1, int.MaxValue),
            Choice(SaveKeys.QuestType(slot), 0, (int)QuestType.Advanced),
            Integer(SaveKeys.QuestProgress(slot), 0, int.MaxValue),
            Boolean(SaveKeys.QuestPause(slot)),
            Moment(SaveKeys.QuestTime(slot), QuestRules.SleepHours),
        ]),
        Integer(SaveKeys.MegaQuests, 0, QuestRules.MegaQuestsCount),
        Choice(SaveKeys.TargetQuestBee, 0, BeeKinds.CountOfBees - 1),
        Moment(SaveKeys.TimeRewards),
        Moment(SaveKeys.TimeMarsRewards),
        Moment(SaveKeys.TimeChestRewards),
        Boolean(SaveKeys.LootingOffline),
        Text(SaveKeys.LoginID),
        Text(SaveKeys.LeaderboardName),
        Text(SaveKeys.FBID),
        Text(SaveKeys.IrlName),
    ];

    private static SaveRule[] UpgradeRows(UpgradeTable table) =>
    [
        Row(table.LevelsKey, [.. table.Rows.Select(row => row.HighestLevel)]),
        Row(table.SoftBoughtKey, table.Rows.Count, UpgradeTable.SoftLevels),
        Row(table.HardBoughtKey, [.. table.Rows.Select(row => row.HighestLevel)]),
        Moment(table.BoostKey, table.BoostHours),
    ];

    /// <summary>
    /// 1,000,000 stays as it is, 1,000,001 becomes 500,000 and -1 becomes 0.
    /// </summary>
    private static SaveRule Count(string key) => Tally(key, Plenty);

    /// <summary>
    /// A number out of range is removed, not clamped, or the bee would wear some other item.
    /// </summary>
    private static SaveRule WornItem(string key) => Choice(key, BeesCustomed.Nothing, CustomItemsBaseData.AMOUNT_OF_CUSTOMS - 1);

    private static bool IsKind(double number) => IsWhole(number, 0, BeeKinds.Count - 1);

    /// <param name="buff">The buff's number, counted from 1; the kind that it waits for; the seconds used.</param>
    private static bool IsBuff(double[] buff) =>
        IsWhole(buff[0], 1, Enum.GetValues<BuffKind>().Length) && IsKind(buff[1]) && buff[2] is >= 0 and < Plenty;

    /// <summary>
    /// Both ends count as inside. NaN, which SaveList.Read gives for unreadable text, is no integer
    /// and fails here.
    /// </summary>
    private static bool IsWhole(double number, int min, int max) => double.IsInteger(number) && number >= min && number <= max;

    private static IEnumerable<SaveRule> Each(int count, Func<int, SaveRule[]> rules) => Enumerable.Range(0, count).SelectMany(rules);
}
