/*
 * Turns a drawn kind of quest into a target the player can meet, and a quest's type into its
 * prizes. QuestSlots picks the kind and calls Make with the player's level, income and source of
 * randomness. Make settles the type and target together, and the type alone later decides what
 * Experience and Amber return. Nothing is kept here between calls.
 */
using static Pellowdrift.Game.QuestKind;

namespace Pellowdrift.Game;

/// <summary>What quests ask for and what they pay.</summary>
public static class QuestRules
{
    /// <summary>
    /// Sizes the array in QuestSlots, so it is the number of quests held at once.
    /// </summary>
    public const int PickedQuestsCountConst = 3;
    public const int QuestsCountConst = 14;
    public const int MegaQuestsCount = 7;
    public const int SleepHours = 12;

    private const int HighestBasicLevel = 50;
    private const int AdvancedMultiplier = 4;
    private const int SmallestHoneyTarget = 100;
    private const double SecondsOfIncomeToSpend = 300;

    public static QuestPrize Experience(QuestType type) => type == QuestType.Basic ? new(3, 100) : new(10, 200);

    public static QuestPrize Amber(QuestType type) => new(3, type == QuestType.Basic ? 1 : 2);

    public static Quest Make(QuestKind kind, long level, float honeyPerSec, RandomSource random)
    {
        // Level 50 is still basic; 51 is the first advanced level. The four kinds listed stay
        // basic at any level, so neither their target nor their prize grows.
        bool advanced = level > HighestBasicLevel
            && kind is not (LocationSwitches or TargetBeeMerge or UpgradesBought or LeaderboardVisits);
        int m = advanced ? AdvancedMultiplier : 1;
        // Honey is worth 300 seconds of whole income: at 2.7 a second that is 2 * 300 = 600, or
        // 2400 when advanced. An income below 1 rounds down to 0 and is lifted to 100, and a huge
        // one stops at the largest int instead of overflowing.
        int task = kind switch
        {
            HoneySpent => Math.Max(SmallestHoneyTarget, int.CreateSaturating(m * SecondsOfIncomeToSpend * Math.Floor(honeyPerSec))),
            Merges => m * 10,
            BeeTaps => m * 30,
            BeesBought or LocationSwitches or AmberSpent => m * 5,
            FlowersUsed => m * 3,
            BossHits => m * 10 * UpTo(5),
            UpgradesBought or ChestsOpened => m * UpTo(3),
            LevelsGained => m * UpTo(5),
            HivesOpened => m * UpTo(20),
            _ => 1,
        };
        return new Quest(kind, task, advanced ? QuestType.Advanced : QuestType.Basic);

        // The + 1 makes up for an upper bound that Range leaves out, so UpTo(5) gives 1 to 5 and a
        // target is never 0.
        int UpTo(int most) => random.Range(1, most + 1);
    }

    /// <summary>The description of a kind, with one placeholder.</summary>
    public static Wording QuestsInfo(QuestKind idQuest) => idQuest switch
    {
        HoneySpent => Txt.QuestHoneySpent187,
        Merges => Txt.QuestMerges190,
        BeeTaps => Txt.QuestBeeTaps189,
        BeesBought => Txt.QuestBeesBought191,
        LocationSwitches => Txt.QuestLocationSwitches192,
        FlowersUsed => Txt.QuestFlowersUsed193,
        AmberSpent => Txt.QuestAmberSpent188,
        BossHits => Txt.QuestBossHits194,
        TargetBeeMerge => Txt.QuestTargetBeeMerge195,
        UpgradesBought => Txt.QuestUpgradesBought196,
        LevelsGained => Txt.QuestLevelsGained197,
        LeaderboardVisits => Txt.QuestLeaderboardVisits198,
        ChestsOpened => Txt.QuestChestsOpened199,
        HivesOpened => Txt.QuestHivesOpened200,
        _ => new Wording(_ => "Error 404"),
    };
}
