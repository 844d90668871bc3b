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
    public int GetHat(int id) => HasHat(id) ? hat[id] : Nothing;

    /// <inheritdoc cref="GetHat"/>
    public int GetGlasses(int id) => HasGlasses(id) ? glasses[id] : Nothing;

    public bool HasAny(int id, int value) => hat[id] == value || glasses[id] == value;

    internal void SetHat(int id, int value) => saves.I(SaveKeys.BeeCustomedHat(id), hat[id] = value);

    internal void SetGlasses(int id, int value) => saves.I(SaveKeys.BeeCustomedGlasses(id), glasses[id] = value);

    private bool HasHat(int id) => id < hat.Length && hat[id] >= 0;

    private bool HasGlasses(int id) => id < glasses.Length && glasses[id] >= 0;
}
