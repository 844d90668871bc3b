namespace Pellowdrift.Driver;

/// <summary>Puts quests into a saved game. Slots that are left alone draw their quests at the start.</summary>
public static class QuestSaves
{
    public static SaveGame WithQuest(this SaveGame save, int slot, QuestKind kind, int task, int progress = 0, QuestType type = default) =>
        save.With(SaveKeys.QuestUsed, true)
            .With(SaveKeys.QuestPause(slot), false)
            .With(SaveKeys.QuestId(slot), (long)kind)
            .With(SaveKeys.QuestTask(slot), task)
            .With(SaveKeys.QuestType(slot), (long)type)
            .With(SaveKeys.QuestProgress(slot), progress);
}
