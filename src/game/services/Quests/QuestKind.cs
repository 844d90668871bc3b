namespace Pellowdrift.Game;

/// <summary>What a quest asks for. The numbers are stored, and name the quests' pictures.</summary>
public enum QuestKind
{
    HoneySpent,
    Merges,
    BeeTaps,
    BeesBought,
    LocationSwitches,
    FlowersUsed,
    AmberSpent,
    BossHits,
    TargetBeeMerge,
    UpgradesBought,
    LevelsGained,
    LeaderboardVisits,
    ChestsOpened,
    HivesOpened,
}
