namespace Pellowdrift.Game;

/// <summary>What a quest slot holds.</summary>
public sealed class Quest(QuestKind id, int task, QuestType type) : iQuest
{
    public QuestKind Id => id;
    public Wording Info => QuestRules.QuestsInfo(id);
    public int Task => task;
    public QuestType Type => type;
    public int Progress { get; private set; }
    public bool IsPause { get; set; }
    public bool IsReady => Progress == Task;
    public bool CanBeCollected => IsReady && !IsPause;

    /// <summary>Stands in for the quest of a slot that fell asleep in an earlier run.</summary>
    public static Quest Blank() => new(default, 0, default) { IsPause = true };

    public void ChangeProgress(int value) => Progress = (int)Math.Clamp((long)Progress + value, 0, Task);
}
