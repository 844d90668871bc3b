namespace Pellowdrift.Game;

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

public sealed class QuestBoard(GameController game) : Feature(game)
{
    public SceneObject? WindowQuests => null;
    public bool WindowQuestOpenned { get; set; }

    public void QuestsInit() { }

    public void ChangeQuestProgress(QuestKind questId, int count) { }

    public void ChangeQuestProgressConcrete(QuestKind questId, int count, int target) { }

    public void WindowQuestPauseTimeUpdate() { }
}
