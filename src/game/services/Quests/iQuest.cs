namespace Pellowdrift.Game;

/// <summary>A quest as it is seen from outside its slot, which alone may change it.</summary>
public interface iQuest
{
    QuestKind Id { get; }

    /// <summary>The description, with one placeholder.</summary>
    Wording Info { get; }

    /// <summary>The target.</summary>
    int Task { get; }

    QuestType Type { get; }
    int Progress { get; }

    /// <summary>The quest has been collected or skipped, and its slot sleeps.</summary>
    bool IsPause { get; }

    bool IsReady { get; }
    bool CanBeCollected { get; }
}
