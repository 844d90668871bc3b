namespace Pellowdrift.Game;

/// <summary>What a flower or crystal gives a bee. A flower's colour is the number of its buff.</summary>
public enum BuffKind
{
    /// <summary>No drops for a while, then one amber.</summary>
    Amber,

    /// <summary>Ten drops a second.</summary>
    Speed,

    /// <summary>Ten points of experience a second in place of drops.</summary>
    Experience,
}

/// <summary>A buff on its way to a bee of kind <paramref name="idbee"/>, with <paramref name="time"/> seconds of it used up.</summary>
public readonly record struct Buff(BuffKind Kind, int idbee, float time)
{
    /// <summary>The buff's number as it is stored.</summary>
    public int idbuff => (int)Kind + 1;
}

/// <summary>Buffs whose bee is off the field: on a location that was left, or in the middle of a merge.</summary>
public sealed class CarriedBuffs(GameController game) : Feature(game)
{
    private readonly List<Buff> buffs = [];

    /// <summary>A merge has put a buff on the list. It carries one at most.</summary>
    public bool ShareBuff { get; private set; }

    public void Load() =>
        buffs.AddRange(SaveList.Read(SaL.S(SaveKeys.Buffs)).Chunk(3).Select(entry => new Buff((BuffKind)(entry[0] - 1), (int)entry[1], (float)entry[2])));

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

        buffs.Add(buff with { idbee = bee.ID + 1 });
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
