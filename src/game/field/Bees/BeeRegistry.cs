namespace Pellowdrift.Game;

/// <summary>Every bee that the player owns, shown or not.</summary>
public sealed class BeeRegistry
{
    private int Globalid;

    /// <summary>For each location but the last, global id to kind. An id holds for one run only.</summary>
    public IReadOnlyList<OrderedDictionary<int, int>> BeeRegister { get; } = [[], [], [], [], [], [], []];

    /// <summary>The kinds of merged bees that have yet to appear. They are saved, and take up room, as if they had.</summary>
    public List<int> Arriving { get; } = [];

    public IEnumerable<int> Kinds => BeeRegister.SelectMany(bees => bees.Values).Concat(Arriving);

    /// <returns>The new bee's global id.</returns>
    public int Add(int kind)
    {
        BeeRegister[BeeKinds.LookingForIndex(kind)].Add(Globalid, kind);
        return Globalid++;
    }

    public bool Contains(int globalId, int kind) => BeeRegister[BeeKinds.LookingForIndex(kind)].GetValueOrDefault(globalId, -1) == kind;

    public void Remove(int globalId)
    {
        foreach (var bees in BeeRegister)
            bees.Remove(globalId);
    }

    public void RemovePlanet(bool mars)
    {
        foreach (var bees in BeeRegister.Where((_, location) => location >= Location.FirstMars == mars))
            bees.Clear();
        Arriving.RemoveAll(kind => BeeKinds.IsMars(kind) == mars);
    }

    public int CountOn(int location)
    {
        int count = BeeRegister[location].Count;
        foreach (int kind in Arriving)
            count += BeeKinds.LookingForIndex(kind) == location ? 1 : 0;
        return count;
    }

    /// <summary>Whether the location of a kind holds fewer bees than fill it.</summary>
    public bool HasRoomFor(int kind) => CountOn(BeeKinds.LookingForIndex(kind)) < BeeKinds.MaxCountBee;

    /// <summary>Whether a bee of this kind can rise: it stays where it is, or the next location has room.</summary>
    public bool HasRoomAbove(int kind) =>
        kind == BeeKinds.MaxLvlBee || BeeKinds.LookingForIndex(kind + 1) == BeeKinds.LookingForIndex(kind) || HasRoomFor(kind + 1);

    /// <summary>Takes the lowest bees from each Mars location that holds too many.</summary>
    public void TrimMars()
    {
        foreach (var bees in BeeRegister.Skip(Location.FirstMars))
        {
            foreach (var (globalId, _) in bees.OrderBy(bee => bee.Value).SkipLast(BeeKinds.MaxCountBee).ToList())
                bees.Remove(globalId);
        }
    }
}
