namespace Pellowdrift.Game;

public sealed class Chest(Orvik.SavesLoadSystem saves, int rang)
{
    public int GetCount() => saves.I(SaveKeys.Chest(rang));

    public void AddCount(int value) => saves.ISum(SaveKeys.Chest(rang), value);
}

public sealed class ChestRoom(GameController game) : Feature(game)
{
    public Chest this[int rank] => new(SaL, rank);

    public void ChestsInit() { }

    /// <summary>Grants the prizes of a chest that the last run was closed in the middle of.</summary>
    public void CreditLeftOver() { }
}
