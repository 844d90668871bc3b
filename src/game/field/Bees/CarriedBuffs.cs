namespace Pellowdrift.Game;

/// <summary>Buffs whose bee is off the field: on a location that was left, or in the middle of a merge.</summary>
public sealed class CarriedBuffs(GameController game) : Feature(game)
{
    private readonly List<Buff> buffs = [];

    /// <summary>A merge has put a buff on the list. It carries one at most.</summary>
    internal bool ShareBuff { get; private set; }

    public void Load()
    {
        foreach (var entry in SaveList.Read(SaL.S(SaveKeys.Buffs)).Chunk(3))
            buffs.Add(new Buff((BuffKind)(entry[0] - 1), idbee: (int)entry[1], time: (float)entry[2]));
    }

    /// <summary>Stores the carried buffs and those of the bees on view, and leaves both running.</summary>
    public void SaveBuffs()
    {
        var all = buffs.Concat(GC.Bees.Shown.Select(bee => bee.BuffStatus).OfType<Buff>()).ToList();
        if (all.Count == 0)
            SaL.DK(SaveKeys.Buffs);
        else
            SaL.SetList(SaveKeys.Buffs, all.SelectMany(buff => new[] { buff.idbuff, buff.idbee, Math.Round(buff.time, 2) }));
    }

    internal void Park(BeeController bee)
    {
        if (bee.BuffStatus is { } buff)
            buffs.Add(buff);
    }

    /// <summary>Keeps the buff of a bee that is rising for the kind above it.</summary>
    internal void PassOn(BeeController bee)
    {
        // The highest kinds rise into a boss, which takes no buff.
        if (ShareBuff || bee.BuffStatus is not { } buff || bee.ID is BeeKinds.MaxLvlBee or BeeKinds.LastMars)
            return;

        var TmpBuffTime = buff with { idbee = bee.ID + 1 };
        buffs.Add(TmpBuffTime);
        ShareBuff = true;
    }

    /// <summary>Gives a bee that has just been placed the first buff that waits for its kind.</summary>
    internal void HandTo(BeeController bee)
    {
        ShareBuff = false;
        int index = buffs.FindIndex(buff => buff.idbee == bee.ID);
        if (index < 0)
            return;

        bee.UseBuff(buffs[index].Kind, buffs[index].time);
        buffs.RemoveAt(index);
    }
}
