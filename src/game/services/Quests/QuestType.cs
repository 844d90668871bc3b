namespace Pellowdrift.Game;

/// <summary>Decides a quest's prize. The numbers are stored.</summary>
public enum QuestType
{
    Basic,
    Advanced,
}
