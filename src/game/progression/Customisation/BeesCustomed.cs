namespace Pellowdrift.Game;

/// <summary>The hat and the glasses that each Earth kind wears. Every change is stored at once.</summary>
public sealed class BeesCustomed(Orvik.SavesLoadSystem saves)
{
    public const int Nothing = -1;

    private readonly int[] hat = [.. Enumerable.Repeat(Nothing, BeeKinds.CountOfBees)];
    private readonly int[] glasses = [.. Enumerable.Repeat(Nothing, BeeKinds.CountOfBees)];

    public IReadOnlyList<int> Hat => hat;
    public IReadOnlyList<int> Glasses => glasses;

    /// <summary>Mars kinds wear <see cref="Nothing"/>.</summary>
    public int Get(int kind, CustomType type) => BeeKinds.IsMars(kind) ? Nothing : (type == CustomType.hat ? hat : glasses)[kind];

    public bool HasAny(int kind, int item) => hat[kind] == item || glasses[kind] == item;

    internal void Set(int kind, CustomType type, int item)
    {
        (type == CustomType.hat ? hat : glasses)[kind] = item;
        saves.I(KeyOf(kind, type), item);
    }

    internal int Stored(int kind, CustomType type) => saves.IntOr(KeyOf(kind, type), Nothing);

    private static string KeyOf(int kind, CustomType type) =>
        type == CustomType.hat ? SaveKeys.BeeCustomedHat(kind) : SaveKeys.BeeCustomedGlasses(kind);
}
