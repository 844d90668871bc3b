namespace Pellowdrift.Game;

/// <summary>The chests of one rank that the player owns. Every change is stored at once.</summary>
public sealed class Chest(int rang, Orvik.SavesLoadSystem saves, Action changed)
{
    public int GetCount() => saves.I(SaveKeys.Chest(rang));

    public void SetCount(int value)
    {
        saves.I(SaveKeys.Chest(rang), Math.Max(0, value));
        changed();
    }

    public void AddCount(int value) => SetCount(int.CreateSaturating((long)GetCount() + value));
}
